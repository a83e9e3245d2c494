using Panko.Platform;

namespace Panko.hazards;

/// <summary>What a bear trap has done, kept on the trap after its script is gone (a trap catches once): the limb
/// it holds, for the state file and for anyone who asks.</summary>
public class pasca_stav : Component
{
    [NonSerialized] public GameObject koncatina;

    public bool zavreta => koncatina != null;
}
