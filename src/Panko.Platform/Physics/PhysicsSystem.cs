namespace Panko.Platform;

/// <summary>Steps the physics world of a scene. (Filled in by the physics module.)</summary>
internal static class PhysicsSystem
{
    internal static void Step(Scene scene, float dt) { }
}
