#if !RELEASE_BUILD
using configs.Constants;
using match;
using platform.engine;
using platform.physics;

namespace debug.drawing
{
    /// <summary>Puts the debug drawing on the match's objects; each piece draws only in the training match.</summary>
    public static class DebugDrawingParts
    {
        public const string HIT_DOTS_NAME = "Hit dots";

        /// <summary>The scene's holder of contact dots, with the ground handing it the ball's touches.</summary>
        public static DrawHitDot AddHitDots(GameObject ground = null)
        {
            if (ReleaseState.IsRelease) return null;
            // Under the ground rather than at the scene's root, where one object more would cost the match's scans.
            DrawHitDot dots = new GameObject(HIT_DOTS_NAME, ground?.Transform).AddComponent<DrawHitDot>();
            if (ground != null) dots._surfaces.Add(ground);
            return dots;
        }

        /// <summary>Outlines on every solid collider of a character.</summary>
        public static void DressCharacter(GameObject character)
        {
            if (ReleaseState.IsRelease) return;
            foreach (Collider2D collider in character.GetComponentsInChildren<Collider2D>(true))
            {
                if (collider.IsTrigger) continue;
                GameObject owner = collider.GameObject;
                if (collider is CircleCollider2D) owner.AddComponent<DrawCircleCollider>()._show = true;
                else if (collider is PolygonCollider2D or BoxCollider2D) owner.AddComponent<DrawCollider>();
            }
        }

        /// <summary>The ball's outline.</summary>
        public static void DressBall(GameObject ball)
        {
            if (ReleaseState.IsRelease) return;
            ball.AddComponent<DrawCircleCollider>()._show = true;
        }
    }
}
#endif
