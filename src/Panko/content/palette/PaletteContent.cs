/*
 * Hands the catalogue its entries through Catalogue.Register, taking one from a class's Entry() or
 * looping over its All(). Statement order, and yield order inside an iterator such as
 * ProjectileKinds.All(), decides the order in which entries arrive, so moving a line here reorders
 * them.
 */
using Panko.levels;

namespace Panko.content.palette;

/// <summary>Registers every kind a level can hold, in palette order.</summary>
public static class PaletteContent
{
    public static void Register()
    {
        Catalogue.Register(HeroKind.Entry());
        foreach (var e in GroundKinds.All()) Catalogue.Register(e);
        foreach (var e in GoalKinds.All()) Catalogue.Register(e);
        Catalogue.Register(SignKind.Entry());
        Catalogue.Register(Konzola.Entry());
        foreach (var e in JointKinds.All()) Catalogue.Register(e);
        foreach (var e in ZoneKinds.All()) Catalogue.Register(e);
        foreach (var e in SceneryKinds.All()) Catalogue.Register(e);
        foreach (var e in cosmetic.CosmeticKinds.All()) Catalogue.Register(e);
        foreach (var e in HazardKinds.All()) Catalogue.Register(e);
        foreach (var e in ExplosiveKinds.All()) Catalogue.Register(e);
        // Enumerating this iterator makes entries only: each carries its Build as a delegate, and
        // a template exists once that delegate is called.
        foreach (var e in ProjectileKinds.All()) Catalogue.Register(e);
        foreach (var e in WaterKinds.All()) Catalogue.Register(e);
        foreach (var e in FloatKinds.All()) Catalogue.Register(e);
        foreach (var e in MachineKinds.All()) Catalogue.Register(e);
        foreach (var e in TerrainKinds.All()) Catalogue.Register(e);
        foreach (var e in VehicleKinds.All()) Catalogue.Register(e);
    }
}
