namespace Panko.Platform;

/// <summary>Steps the physics worlds of the running scene and of the objects kept across loads.</summary>
internal static class PhysicsSystem
{
    internal static void Step(Scene scene, float dt)
    {
        scene?.GetService<PhysicsWorld>()?.Step(dt);
        SceneManager.Persistent.GetService<PhysicsWorld>()?.Step(dt);
    }
}
