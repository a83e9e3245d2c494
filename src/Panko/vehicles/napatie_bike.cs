namespace Panko.vehicles;

/// <summary>The bike's tension watcher: a bike that loses a wheel still rides on the other.</summary>
public class napatie_bike : napatie_vozidla
{
    public const int limit_riaditka = 7000;
    public const int limit_kolesa_zivy = 1200, limit_kolesa_mrtvy = 1020;

    /// <summary>Tear this wheel off at the next check (a saw cuts it).</summary>
    public bool odtrhni_koleso;

    protected override int limit_uchytu => limit_riaditka;
    protected override int limit_kolesa(bool mrtvy) => mrtvy ? limit_kolesa_mrtvy : limit_kolesa_zivy;
    protected override bool kolo_rozbije => false;
    protected override bool vynutene_odtrhnutie => odtrhni_koleso;
    protected override void po_odtrhnuti() => odtrhni_koleso = false;
}
