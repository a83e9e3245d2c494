using Panko.Platform;

namespace Panko.game;

/// <summary>Where rewarded videos come from. The desktop build ships none until the intermission provider exists.</summary>
public interface IRewardedProvider
{
    bool IsReady { get; }
    /// <summary>Shows a video; <paramref name="rewarded"/> runs only when it was watched to the end.</summary>
    void Show(Action rewarded, Action closed);
    void Load();
}

/// <summary>The advertising manager: keeps one rewarded video loaded and grants the skip when one was watched.</summary>
public class AdsManager : Component
{
    public static AdsManager Instance;

    [NonSerialized] public IRewardedProvider provider;

    protected override void Awake()
    {
        if (Instance != null && Instance != this) { GameObject.Destroy(GameObject); return; }
        Instance = this;
    }

    protected override void Start() => provider?.Load();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool isRewardedReady() => provider != null && provider.IsReady;

    public void ukaz_rewarded()
    {
        if (!isRewardedReady())
        {
            Log.Info("Rewarded not ready");
            return;
        }
        AudioListener.Volume = 0;
        provider.Show(
            rewarded: () =>
            {
                Log.Info("Give reward here");
                _menu.uloz_hru();
                Camera.Main?.GetComponent<_game>()?.skip_level();
            },
            closed: () =>
            {
                AudioListener.Volume = 1;
                Log.Info("Rewarded closed");
                provider.Load();
            });
        provider.Load();
    }
}
