namespace Panko.vehicles;

/// <summary>The pogo's tension watcher: the weakest grips; a torn foot breaks the pogo for good.</summary>
public class napatie_pogo : napatie_vozidla
{
    public const int limit_riaditka = 3000;
    public const int limit_kolesa_zivy = 1200, limit_kolesa_mrtvy = 1020;

    protected override int limit_uchytu => limit_riaditka;
    protected override int limit_kolesa(bool mrtvy) => mrtvy ? limit_kolesa_mrtvy : limit_kolesa_zivy;
}
