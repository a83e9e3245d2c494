using Panko.Platform;

namespace Panko.game;

/// <summary>Keeps the first persistent object alive across scenes; any later copy is destroyed on arrival.</summary>
public class singleton : Component
{
    public static singleton playerInstance;

    protected override void Awake()
    {
        if (playerInstance != null && !playerInstance.IsDestroyed && playerInstance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        playerInstance = this;
        // the desktop has no screen sleep to hold off; nothing more to do
    }

    protected override void OnDestroy()
    {
        if (playerInstance == this) playerInstance = null;
    }
}
