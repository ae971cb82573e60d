/*
 * Enlarges the bot either once in Apply or in a repeating coroutine, as LoopChanges decides. Both
 * ways set the transform's scale and SizeWithModifier, then send a ratio through the
 * REDRAW_ARC_BIG_PLAYER_BOOST event. In the loop that event waits for the scale tween to complete.
 * Disable stops the loop through the stored enumerator.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.coroutines;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace boosts.modifiers
{
    /// <summary>
    /// The bot is larger by a percentage: at once for the match, or growing and shrinking back on a timer. The bot's
    /// kick arcs and ball zones follow its size.
    /// </summary>
    public sealed class BotSizeModificator : BaseModifier
    {
        public const float ANIMATION_DURATION = 1f;

        private readonly ChangeBotSizeData _botSizeData;
        private IEnumerator _switcherRuntime;
        private readonly Action _onGrown, _onShrunk;

        public BotSizeModificator(ChangeBotSizeData data)
        {
            _botSizeData = data;
            _onGrown = () => RedrawArc(ArcRatio);
            _onShrunk = () => RedrawArc(1f / ArcRatio);
        }

        public override ModifierKind Kind => ModifierKind.BotSizeModificator;
        public override bool NeedBot => true;

        /// <summary>The bot's size while enlarged: its standard size plus the percentage.</summary>
        public float TargetSize => (_bot?.StandardSize ?? 1f) + _botSizeData.SizePercent / 100f;

        /// <summary>
        /// The percentage is added as size units, not multiplied: a standard size of 1.5 with 30
        /// percent gives 1.8, and a ratio of 1.8 * 2 / 3 = 1.2. Shrinking sends the inverse, about
        /// 0.83, so the two ratios multiply to 1.
        /// </summary>
        private float ArcRatio => TargetSize * 2f / 3f;

        public override void Apply()
        {
            base.Apply();
            if (_bot == null) return;
            if (!_botSizeData.LoopChanges)
            {
                float s = TargetSize;
                _bot.Transform.LocalScale = new Vector3(s, s, s);
                _bot.SizeWithModifier = s;
                RedrawArc(ArcRatio);
                return;
            }
            StopLoop();
            _switcherRuntime = SizeLoop();
            CoroutineHandler.StartRoutine(_switcherRuntime);
        }

        public override void Disable()
        {
            base.Disable();
            StopLoop();
        }

        private void StopLoop()
        {
            if (_switcherRuntime == null) return;
            CoroutineHandler.StopRoutine(_switcherRuntime);
            _switcherRuntime = null;
        }

        /// <summary>
        /// With a ChangesDelay of 5 and a ChangesTime of 4, growth starts at 6 and ends at 7,
        /// shrinking runs from 12 to 13, and the next growth starts at 19.
        /// </summary>
        private IEnumerator SizeLoop()
        {
            while (_matchActive && _bot != null)
            {
                yield return ModifierWaits.For(_botSizeData.ChangesDelay + ANIMATION_DURATION);
                // The match may have ended or the bot been cleared during the wait, so both are
                // checked again before the bot is touched.
                if (!_matchActive || _bot == null) yield break;
                // Set before the tween runs, so readers get the final size while the visible scale
                // is still changing.
                _bot.SizeWithModifier = TargetSize;
                _bot.Transform.TweenScale(TargetSize, ANIMATION_DURATION).OnComplete(_onGrown);
                yield return ModifierWaits.For(ANIMATION_DURATION);
                yield return ModifierWaits.For(_botSizeData.ChangesTime + ANIMATION_DURATION);
                if (!_matchActive || _bot == null) yield break;
                _bot.Transform.TweenScale(_bot.StandardSize, ANIMATION_DURATION).OnComplete(_onShrunk);
                _bot.SizeWithModifier = _bot.StandardSize;
                yield return ModifierWaits.For(ANIMATION_DURATION);
            }
        }

        private void RedrawArc(float ratio)
        {
            if (_bot == null) return;
            EventManager<List<object>>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, new List<object> { _bot, ratio });
        }
    }
}
