/*
 * Builds the objects and components that make up a ball's look and wires them to each other. The
 * picture hangs two levels down, under a stretching and a spinning child, while the shade, trail
 * and trail animation are direct children of the ball. Build returns the parts and also passes
 * some of them to a Ball component if the object has one. It does not look for parts made earlier,
 * so a second call on the same object would add a second set.
 */
using System.Numerics;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.visuals
{
    /// <summary>What <see cref="BallVisuals.Build"/> put on a ball object.</summary>
    public sealed class BallVisualParts
    {
        public SpriteRenderer Sprite;
        public SpriteRenderer Shade;
        public BallTrail Trail;
        public SquashAndStretch Squash;
        public SpriteShadowRotator ShadeRotator;
        public TrailAnimationRotator TrailRotator;
        public BallRenderer Renderer;
        public BigBallAnimation BigBall;
        public SmallBallBoostAnimation SmallBall;
    }

    /// <summary>
    /// Dresses a ball object: the picture on a stretchable child (which does not spin) inside a spinning child, a
    /// shade that stays at the bottom right whatever the spin, the trail behind it, the super-shot trail animation and
    /// the big-ball and small-ball boost overlays; a ball component already on the object is handed its parts.
    /// </summary>
    public static class BallVisuals
    {
        /// <summary>
        /// Within the ball's layer these run from back to front: trail, trail animation, picture,
        /// shade. The shade is above the picture because it darkens part of it.
        /// </summary>
        public const int SpriteOrder = 0;
        public const int ShadeOrder = 1;
        public const int TrailOrder = -2;
        public const int TrailAnimationOrder = -1;

        public static BallVisualParts Build(GameObject ball, string spriteId, float radius)
        {
            var parts = new BallVisualParts();
            // Only looked up, not added: the body has to be on the ball before Build runs for the
            // trail rotator to receive it.
            Rigidbody2D body = ball.GetComponent<Rigidbody2D>();

            var scalable = new GameObject("Scalable", ball.Transform).Transform;
            // The spinning child sits inside the stretching one, so the stretch keeps its
            // direction while the picture turns. Swapping the two would make the squash spin with
            // the ball.
            var rotatable = new GameObject("Rotatable", scalable).Transform;
            parts.Sprite = rotatable.GameObject.AddComponent<SpriteRenderer>();
            parts.Sprite.SpriteId = spriteId;
            parts.Sprite.Size = new Vector2(radius * 2f);
            parts.Sprite.SortingLayerName = MatchScene.BallLayer;
            parts.Sprite.SortingOrder = SpriteOrder;

            var shade = new GameObject("Shadow sprite", ball.Transform);
            parts.Shade = shade.AddComponent<SpriteRenderer>();
            parts.Shade.SpriteId = "fx/circle";
            // The shade is 60% as wide as the ball. Its pivot of (0.2, 0.8) lies near its top left
            // corner, which moves its middle right and down by 0.3 of its size: for radius 0.5 the
            // size is 0.6 and the shift 0.18 each way.
            parts.Shade.Size = new Vector2(radius * 1.2f);
            // The shade sits towards the bottom right of the ball, away from the light.
            parts.Shade.Pivot = new Vector2(0.5f - 0.3f, 0.5f + 0.3f);
            parts.Shade.Color = new Color(0.1f, 0.08f, 0.25f, 0.28f);
            parts.Shade.SortingLayerName = MatchScene.BallLayer;
            parts.Shade.SortingOrder = ShadeOrder;
            parts.ShadeRotator = shade.AddComponent<SpriteShadowRotator>();
            parts.ShadeRotator._parentTransfotm = ball.Transform;

            var trail = new GameObject("Trail", ball.Transform);
            parts.Trail = trail.AddComponent<BallTrail>();
            // For radius 0.5 the ribbon narrows from 0.75 at the ball to 0.075 at the tail, before
            // the trail applies the object's scale.
            parts.Trail.StartWidth = radius * 1.5f;
            parts.Trail.EndWidth = radius * 0.15f;
            parts.Trail.SortingLayerName = MatchScene.BallLayer;
            parts.Trail.SortingOrder = TrailOrder;

            var animation = new GameObject("Trail animation", ball.Transform);
            var animationSprite = animation.AddComponent<SpriteRenderer>();
            animationSprite.SpriteId = "fx/trail";
            animationSprite.Size = new Vector2(radius * 7f, radius * 1.9f);
            // Puts the ball near the right end of the picture: for radius 0.5 it is 3.5 long, with
            // about 3.26 on the -x side and 0.24 on the +x side.
            animationSprite.Pivot = new Vector2(0.93f, 0.5f);
            animationSprite.Color = new Color(1f, 0.85f, 0.4f, 0.9f);
            animationSprite.SortingLayerName = MatchScene.BallLayer;
            animationSprite.SortingOrder = TrailAnimationOrder;
            // Starts hidden; the rotator below is given the sprite along with the body.
            animationSprite.Enabled = false;
            parts.TrailRotator = animation.AddComponent<TrailAnimationRotator>();
            parts.TrailRotator._rbBall = body;
            parts.TrailRotator._animationSprite = animationSprite;

            parts.Squash = ball.AddComponent<SquashAndStretch>();
            parts.Squash._scalableTransform = scalable;
            parts.Squash._rotatableTransform = rotatable;

            parts.Renderer = ball.AddComponent<BallRenderer>();
            parts.Renderer._ballSprite = parts.Sprite;
            parts.Renderer._shadowSprite = parts.Shade;

            (parts.BigBall, parts.SmallBall) = match_ui.effects.BoostEffectsBuilder.DressBall(ball);
            // An object without a Ball component is dressed all the same, and its caller reaches
            // the parts through the returned value.
            if (ball.GetComponent<Ball>() is { } owner)
            {
                owner._trailRenderer = parts.Trail;
                owner._spriteShadowRotator = parts.ShadeRotator;
                owner._bigBallAnimation = parts.BigBall;
                owner._smallBallAnimation = parts.SmallBall;
            }
            return parts;
        }
    }
}
