namespace platform.physics
{
    // Placeholder contact types so the engine's callbacks compile; the physics layer replaces them.
    public abstract class Collider2D : platform.engine.Component
    {
    }

    public sealed class Collision2D
    {
    }
}
