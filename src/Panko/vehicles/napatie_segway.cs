namespace Panko.vehicles;

/// <summary>The segway's tension watcher: a torn wheel breaks the segway for good.</summary>
public class napatie_segway : napatie_vozidla
{
    public const int limit_riaditka = 5000;
    public const int limit_kolesa_zivy = 1200, limit_kolesa_mrtvy = 1020;

    protected override int limit_uchytu => limit_riaditka;
    protected override int limit_kolesa(bool mrtvy) => mrtvy ? limit_kolesa_mrtvy : limit_kolesa_zivy;
}
