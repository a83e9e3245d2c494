using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>The animation skeleton's script: planted-foot flags animated by the walk clips, and the clip events.</summary>
public class pankoControllerScript : Component
{
    public bool prisavka_predna, prisavka_zadna;
    [NonSerialized] public bool chytenie_sa;
    [NonSerialized] public GameObject panko;
    [NonSerialized] move_controller_script mcs;

    protected override void Start()
    {
        panko = najdi_panka();
    }

    GameObject najdi_panka()
    {
        // the skeleton sits beside the root body in the same hero container
        var vedla = Transform.Parent?.Find(Cesty.hrdina.ragdoll_panko);
        return vedla != null ? vedla.GameObject : Hladanie.povinny(Cesty.hrdina.ragdoll_panko, nameof(pankoControllerScript));
    }

    /// <summary>Animation event of the jump: the grab window opens; the controller grabs a bar the hands reach
    /// on any step until it closes, not only on the step after this event.</summary>
    public void chyt_sa() => chytenie_sa = true;

    /// <summary>Animation event of the jump: the grab window closes.</summary>
    public void chyt_sa_koniec() => chytenie_sa = false;

    /// <summary>Animation event of the walk and crawl clips.</summary>
    public void zahraj_zvuk_kroku()
    {
        panko ??= najdi_panka();
        mcs ??= panko?.GetComponent<move_controller_script>();
        mcs?.zahraj_zvuk_kroku();
    }
}
