namespace Panko.hazards;

/// <summary>The chainsaw whose spray and sound player sit under "podmotorovka"; it has no guillotine mode.</summary>
public class motorovka2_skript : rezanie_pilou
{
    public const string podmotorovka = "podmotorovka";

    protected override string miesto => podmotorovka;
    protected override bool motor_vzdy => true;
}
