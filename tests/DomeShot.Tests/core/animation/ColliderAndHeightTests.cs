/*
 * Checks two small components on bare game objects: one that switches a list of colliders on and
 * off together, and one that holds an object at a fixed height. For the second, Mover pushes the
 * object in both Update and LateUpdate, so the pin has to write after both.
 */
using System.Numerics;
using core.animation;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Core.Animation
{
    public class ColliderAndHeightTests : CoreTestBase
    {
        private sealed class Mover : Behaviour
        {
            public Vector3 Step;

            protected internal override void Update() => Transform.Position += Step;

            protected internal override void LateUpdate() => Transform.Position += Step;
        }

        [Fact]
        public void The_collider_set_switches_together_and_passes_over_missing_entries()
        {
            var keeper = new GameObject("Goalkeeper");
            var body = keeper.AddComponent<CircleCollider2D>();
            var feet = keeper.AddComponent<BoxCollider2D>();
            Colliders2DHandler handler = keeper.AddComponent<Colliders2DHandler>();
            handler._collidersList = new List<Collider2D> { body, null, feet };

            handler.DisableColliders();
            Assert.False(body.Enabled || feet.Enabled);
            handler.EnableColliders();
            Assert.True(body.Enabled && feet.Enabled);
        }

        [Fact]
        public void The_height_is_pinned_after_every_frame_until_the_pin_is_destroyed()
        {
            var go = new GameObject("Shadow");
            Mover mover = go.AddComponent<Mover>();
            mover.Step = new Vector3(0.5f, 1f, 0f);
            LateUpdatePositionUtil pin = go.AddComponent<LateUpdatePositionUtil>();
            pin._yPos = -2f;
            AddHub();

            // x gains 0.5 twice a frame: 3 * 2 * 0.5 = 3. A pin written before Mover's LateUpdate
            // would leave y at -1.
            Host.Step(3);
            Assert.Equal(new Vector3(3f, -2f, 0f), go.Transform.Position);

            GameObject.Destroy(pin); // gone at the end of the next frame
            // The first frame still ends at y = -2; the second adds 1 twice and reaches 0, while x
            // goes from 3 to 5.
            Host.Step(2);
            Assert.Equal(new Vector3(5f, 0f, 0f), go.Transform.Position);
        }
    }
}
