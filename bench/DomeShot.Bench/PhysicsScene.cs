/*
 * Fills a scene with four static walls and a grid of balls given random starting velocities, then
 * counts the bodies still moving, so a caller can tell the simulation stays busy.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace DomeShot.Bench
{
    /// <summary>A closed box with balls bouncing inside it, spread out so none start on top of each other.</summary>
    public static class PhysicsScene
    {
        public static void Build(EngineRuntime runtime, int balls)
        {
            // Inner faces lie at x = ±20 and y = 0 and 20; the side walls span y = -1 to 21, which
            // closes the corners.
            AddWall("floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
            AddWall("roof", new Vector2(0f, 20.5f), new Vector2(40f, 1f));
            AddWall("left", new Vector2(-20.5f, 10f), new Vector2(1f, 22f));
            AddWall("right", new Vector2(20.5f, 10f), new Vector2(1f, 22f));

            var bouncy = new PhysicsMaterial2D("bench", 0f, 1f);
            for (int i = 0; i < balls; i++)
            {
                var go = new GameObject("ball" + i);
                // Rows of 20, 1.8 apart against a 0.6 diameter: ball 25 starts at (-9, 5). From
                // ball 120 on, y reaches 20, inside the roof.
                go.Transform.Position = new Vector3(-18f + (i % 20) * 1.8f, 2f + (i / 20) * 3f, 0f);
                var body = go.AddComponent<Rigidbody2D>();
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 0.3f;
                circle.SharedMaterial = bouncy;
                body.Velocity = new Vector2(runtime.Random.Range(-6f, 6f), runtime.Random.Range(-2f, 6f));
            }
        }

        public static int CountMoving()
        {
            int moving = 0;
            // The squared length avoids a root; 0.01 means a speed above 0.1.
            foreach (Rigidbody2D body in GameObject.FindObjectsOfType<Rigidbody2D>())
                if (body.Velocity.LengthSquared() > 0.01f) moving++;
            return moving;
        }

        private static void AddWall(string name, Vector2 centre, Vector2 size)
        {
            var go = new GameObject(name);
            go.Transform.Position = centre.ToVector3();
            go.AddComponent<BoxCollider2D>().Size = size;
        }
    }
}
