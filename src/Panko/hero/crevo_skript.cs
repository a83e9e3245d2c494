/*
 * Times the gap since the last bleeding and, while a breakable piece moves faster than 10, calls
 * the controller's zahraj_blood again after each half second.
 */
using Panko.Platform;
using Panko.game;

namespace Panko.hero;

/// <summary>A gut piece: remembers the body it hangs from; a breakable one bleeds when flung.</summary>
public class crevo_skript : Component
{
    public Rigidbody pripojene_body;
    [NonSerialized] public bool mimo_tela, is_breakable;
    [NonSerialized] public Rigidbody rb;
    [NonSerialized] public Transform panko;
    [NonSerialized] public move_controller_script mcs;
    [NonSerialized] public float cas_posledneho_hrania;

    protected override void Start()
    {
        // Read from the name once, so renaming the object later changes nothing.
        is_breakable = Name.Contains("breakable");
        rb = GetComponent<Rigidbody>();
        panko = Hladanie.povinny(Cesty.hrdina.ragdoll_panko, nameof(crevo_skript))?.Transform;
        mcs = panko?.GameObject.GetComponent<move_controller_script>();
    }

    protected override void FixedUpdate()
    {
        cas_posledneho_hrania += Time.DeltaTime;
        // The timer starts at 0, so a piece flung in its first half second waits too.
        if (is_breakable && rb != null && rb.Velocity.Length() > 10 && cas_posledneho_hrania > 0.5f)
        {
            mcs?.zahraj_blood();
            cas_posledneho_hrania = 0;
        }
    }
}
