/*
 * Pulses the sprites' alpha on a cosine whose clock restarts at each enable, so every showing
 * begins at full opacity.
 */
using platform.engine;
using platform.render;

namespace match.zones
{
    /// <summary>Makes the red zone's pictures pulse while it is switched on.</summary>
    public sealed class DangerZoneBlink : Behaviour
    {
        public const float BLINKS_PER_SECOND = 2.5f;

        public SpriteRenderer[] _sprites = Array.Empty<SpriteRenderer>();
        private float _time;

        protected internal override void OnEnable() => _time = 0f;

        protected internal override void Update()
        {
            _time += Time.DeltaTime;
            // The bracket runs from 0 to 1, so alpha stays within 0.55 to 1: 1 at 0 s, 0.55 at 0.2
            // s, 1 again at 0.4 s.
            float alpha = 0.55f + 0.45f * (0.5f + 0.5f * MathF.Cos(_time * BLINKS_PER_SECOND * 2f * MathF.PI));
            foreach (SpriteRenderer sprite in _sprites)
                if (sprite != null) sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
