namespace Panko.vehicles;

/// <summary>The cart's tension watcher: the sturdiest grips; a torn wheel breaks the cart for good.</summary>
public class napatie_cart : napatie_vozidla
{
    public const int limit_riaditka = 10000;
    public const int limit_kolesa_zivy = 1600, limit_kolesa_mrtvy = 1360;

    protected override int limit_uchytu => limit_riaditka;
    protected override int limit_kolesa(bool mrtvy) => mrtvy ? limit_kolesa_mrtvy : limit_kolesa_zivy;
}
