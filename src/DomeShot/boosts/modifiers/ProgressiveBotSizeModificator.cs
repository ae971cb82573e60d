using configs.Constants;
using System.Collections;
using core.coroutines;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The bot grows through the match and reaches its full size at the final whistle. A goal freezes the growth;
    /// after the restart the rest of it aims at the whistle again. The size moves in steps of 1 % of the bot's own
    /// size: every change of a body's scale rebuilds its colliders, and steps that small do not show.
    /// </summary>
    public sealed class ProgressiveBotSizeModificator : BaseModifier
    {
        private readonly ChangeBotSizeData _botSizeData;
        public const float GROWTH_STEP = 0.01f;

        private IEnumerator _switcherRuntime;
        private IEnumerator _playerEnlargeTween;
        private readonly Subscriptions _subs = new();

        public ProgressiveBotSizeModificator(ChangeBotSizeData data) => _botSizeData = data;

        public override ModifierKind Kind => ModifierKind.ProgressiveBotSizeModificator;
        public override bool NeedBot => true;

        public float TargetSize => (_bot?.StandardSize ?? 1f) + _botSizeData.SizePercent / 100f;

        public bool IsGrowing => _playerEnlargeTween != null;

        public override void Apply()
        {
            base.Apply();
            _subs.Clear();
            _subs.On(GameEvents.ON_GOAL, KillGrowth)
                .On(GameEvents.RESUME_AFTER_GOAL, RestartNextFrame);
            Run(StartAfterDelay());
        }

        public override void Disable()
        {
            base.Disable();
            KillGrowth();
            StopRoutine();
            _subs.Clear();
        }

        private IEnumerator StartAfterDelay()
        {
            yield return ModifierWaits.For(START_MATCH_DELAY);
            StartGrowth();
        }

        private IEnumerator NextFrame()
        {
            yield return null;
            StartGrowth();
        }

        private void RestartNextFrame() => Run(NextFrame());

        private void Run(IEnumerator routine)
        {
            StopRoutine();
            _switcherRuntime = routine;
            CoroutineHandler.StartRoutine(routine);
        }

        private void StopRoutine()
        {
            if (_switcherRuntime == null) return;
            CoroutineHandler.StopRoutine(_switcherRuntime);
            _switcherRuntime = null;
        }

        private void StartGrowth()
        {
            _switcherRuntime = null;
            if (!_matchActive || _bot == null) return;
            KillGrowth();
            float target = TargetSize;
            _bot.SizeWithModifier = target;
            // The match clock counts down: the growth ends when the clock does.
            float seconds = BaseGameManager.Instance?.TimeHasPassed ?? 0;
            if (seconds <= 0f)
            {
                _bot.Transform.LocalScale = new System.Numerics.Vector3(target, target, target);
                return;
            }
            _playerEnlargeTween = Grow(_bot.Transform.LocalScale.X, target, seconds);
            CoroutineHandler.StartRoutine(_playerEnlargeTween);
        }

        private IEnumerator Grow(float from, float to, float seconds)
        {
            float elapsed = 0f, shown = from, step = GROWTH_STEP * _bot.StandardSize;
            while (elapsed < seconds)
            {
                yield return null;
                if (_bot == null) yield break;
                elapsed += Time.DeltaTime;
                float s = from + (to - from) * MathF.Min(1f, elapsed / seconds);
                if (MathF.Abs(s - shown) < step && elapsed < seconds) continue;
                shown = s;
                _bot.Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
            }
            _playerEnlargeTween = null;
        }

        private void KillGrowth()
        {
            if (_playerEnlargeTween != null) CoroutineHandler.StopRoutine(_playerEnlargeTween);
            _playerEnlargeTween = null;
        }
    }
}
