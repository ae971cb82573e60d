/*
 * Turns colour requests from the event system into a colour on the character's skeleton. Enabling
 * takes the skeleton's present colour as the default and subscribes; disabling stops the
 * coroutines and unsubscribes. ChangeColor restores the default, starts a coroutine for a blend or
 * a loop, or sets the colour at once, and SetColor does the writing in each case. One flag for a
 * running blend and one for a held plain colour turn later tints away, and so does the invisible
 * flag.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render.skeleton;

namespace combat
{
    /// <summary>
    /// Tints of the player's character that match modifiers ask for: one blend to a colour, a pulsing or blinking
    /// loop, or a plain colour, until a request for the default colour. Nothing is tinted while it is invisible.
    /// </summary>
    public sealed class ColorCorection : Behaviour
    {
        public SkeletonAnimation _skeletonMecanim;

        private Color _defaultColor = Color.White;
        private SkeletonAnimation _skeleton;
        private bool _routinePlaying;
        private bool _colorChanged;
        private bool _isInvisible;
        private readonly WaitForEndOfFrame _endOfFrame = new();
        private readonly Subscriptions subs = new();

        public bool RoutinePlaying => _routinePlaying;
        public bool ColorChanged => _colorChanged;

        protected internal override void OnEnable()
        {
            _skeleton = _skeletonMecanim;
            if (_skeleton != null) _defaultColor = _skeleton.Color;
            if (subs.IsListening) return;
            subs.On<ColorCorrectionInfo>(ParticleEvents.CHANGE_CHARACTER_COLOR, ChangeColor)
                .On<bool>(MagicSpellEvents.ON_PLAYER_VISIBLE_STATUS_CHANGE, ChangeVisibleState);
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            _routinePlaying = false;
            subs.Clear();
        }

        public void ChangeColor(ColorCorrectionInfo info)
        {
            if (info == null) return;
            if (info.SetDefault)
            {
                StopAllCoroutines();
                SetColor(_defaultColor);
                // SetColor has just put back the default's own alpha, which could show an
                // invisible character. Red, green and blue stay, and only the alpha goes to the
                // configured one.
                if (_isInvisible && _skeleton != null)
                {
                    Color c = _skeleton.Color;
                    _skeleton.Color = new Color(c.R, c.G, c.B, InvisibleAlpha());
                }
                _routinePlaying = false;
                _colorChanged = false;
                return;
            }
            // A request refused here is dropped, not queued. A single blend clears its flag when
            // it ends, so tints are accepted again from then on; a plain colour holds until
            // SetDefault.
            if (_routinePlaying || _colorChanged || _isInvisible) return;
            if (info.Loop) StartCoroutine(LoopCorrection(info));
            else if (info.Smooth) SmoothCorrection(_defaultColor, info.Color, info.Speed);
            else
            {
                SetColor(info.Color);
                _colorChanged = true;
            }
        }

        public void SmoothCorrection(Color start, Color end, float speed) =>
            StartCoroutine(Blend(start, end, speed));

        private IEnumerator Blend(Color start, Color end, float seconds)
        {
            _routinePlaying = true;
            float t = 0f;
            while (true)
            {
                if (t >= seconds)
                {
                    _routinePlaying = false;
                    yield break;
                }
                t += Time.DeltaTime;
                // The clamp makes the last step land exactly on the end colour. With 0.5 seconds
                // and frames of 0.2, t runs 0.2, 0.4, 0.6 and the blend 0.4, 0.8, 1; the next pass
                // finds t past the end and stops. A length of zero stops on the first pass without
                // setting a colour.
                if (!_isInvisible) SetColor(Color.Lerp(start, end, MathF.Min(1f, MathF.Max(0f, t / seconds))));
                yield return _endOfFrame;
            }
        }

        private IEnumerator LoopCorrection(ColorCorrectionInfo info)
        {
            Color start = _defaultColor, end = info.Color;
            if (info.Smooth)
            {
                while (true)
                {
                    // Each half is waited for before the other starts, so a round ends on the
                    // default colour and the next begins there without a jump.
                    yield return Blend(start, end, info.Speed);
                    yield return Blend(end, start, info.Speed);
                }
            }
            var wait = new WaitForSeconds(info.ChangeDelay);
            while (true)
            {
                SetColor(_defaultColor);
                yield return wait;
                SetColor(info.Color);
                yield return wait;
            }
        }

        /// <summary>
        /// A blend cut off here leaves its playing flag set, so later tints wait for a request for the default.
        /// </summary>
        public void ChangeVisibleState(bool isVisible)
        {
            _isInvisible = !isVisible;
            StopAllCoroutines();
        }

        public bool CheckVisibleState() => !_isInvisible;

        private void SetColor(Color color)
        {
            if (_skeleton != null) _skeleton.Color = color;
        }

        private static float InvisibleAlpha() => core.Game.ConfigStorage?.BoostRatios?.MultipleBallsAlpha ?? 0f;
    }
}
