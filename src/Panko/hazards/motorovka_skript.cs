using Panko.Platform;
using Panko.game;
using Panko.hero;

namespace Panko.hazards;

/// <summary>A chainsaw; as a guillotine (<see cref="gilotina"/>) it cuts only the head and passes everything else.</summary>
public class motorovka_skript : rezanie_pilou
{
    public bool gilotina;
    [NonSerialized] public move_controller_script mc;

    protected override string miesto => "";
    protected override bool motor_vzdy => false;

    protected override void Start()
    {
        base.Start();
        mc = zasah.mcs();
    }

    protected override bool rezat(GameObject cast) => !gilotina || cast.Name == Cesty.hrdina.head;
}
