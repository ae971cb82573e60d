using System.Collections;
using System.Numerics;
using combat.superkicks.objects;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using platform.engine;
using match.zones;

namespace boosts.modifiers
{
    /// <summary>
    /// Every few seconds two bottles are thrown in from the two sides onto targets at least four units apart; the
    /// targets are marked and an alarm sounds half a second before the throw, which waits while the bot is down.
    /// Thrown bottles burn on by themselves whatever happens to the modifier.
    /// </summary>
    public sealed class TwoMolotovs : BaseModifier
    {
        public const int MOLOTOV_COUNT = 2;
        public const float MIN_X_POSITION = -8f;
        public const float MAX_X_POSITION = 8.3f;
        public const float MIN_DISTANCE_BETWEEN_MOLOTOVS = 4f;
        public const float TARGET_ENABLE_OFFSET = 0.5f;
        public const float TARGET_DISABLE_OFFSET = 1.2f;
        // Our pitch's grass line: the targets lie on it.
        public const float TARGET_Y_OFFSET = 0.05f;

        private readonly int _molotovDelay;
        private readonly Vector2 _leftSpawnPosition = new(-10f, 8.3f);
        private readonly Vector2 _rightSpawnPosition = new(10f, 8.3f);
        private readonly List<Vector2> _targetPositions = new(MOLOTOV_COUNT);
        private readonly List<DoubleMolotov> _molotovs = new(MOLOTOV_COUNT);
        private readonly List<IdlePunishmentPoolable> _punishmentPoolables = new(MOLOTOV_COUNT);
        private readonly Subscriptions _subs = new();
        private IEnumerator _throwRoutine;

        public TwoMolotovs(SimplePercentData data) => _molotovDelay = data.Percent;

        public override ModifierKind Kind => ModifierKind.TwoMolotovs;

        public override bool NeedBot => true;

        public IReadOnlyList<IdlePunishmentPoolable> Markers => _punishmentPoolables;

        public override void Apply()
        {
            base.Apply();
            StopThrowRoutine();
            _throwRoutine = ThrowRoutine();
            CoroutineHandler.StartRoutine(_throwRoutine);
            _subs.Clear();
            _subs.On(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH, Disable);
        }

        public override void Disable()
        {
            base.Disable();
            StopThrowRoutine();
            DisableTarget();
            // Bottles still waiting at the sides are not thrown any more.
            for (int i = 0; i < _molotovs.Count; i++) _molotovs[i].Despawn();
            _molotovs.Clear();
            _subs.Clear();
        }

        public IEnumerator ThrowRoutine()
        {
            while (true)
            {
                yield return ModifierWaits.For(_molotovDelay);
                InitMolotov();
                SpawnTarget();
                yield return ModifierWaits.For(TARGET_ENABLE_OFFSET);
                while (_bot != null && _bot.IsBlocked) yield return null;
                ThrowMolotovs();
                yield return ModifierWaits.For(TARGET_DISABLE_OFFSET);
                DisableTarget();
            }
        }

        public void InitMolotov()
        {
            _molotovs.Clear();
            _targetPositions.Clear();
            for (int i = 0; i < MOLOTOV_COUNT; i++)
            {
                DoubleMolotov molotov = PoolManager.Instance?.GetFromPool<DoubleMolotov>();
                if (molotov == null) continue;
                molotov.IsLeft = i == 0;
                molotov.SetTarget(GetRandomTargetPosition());
                molotov.SetupTransform(i == 0 ? _leftSpawnPosition : _rightSpawnPosition);
                _molotovs.Add(molotov);
            }
        }

        /// <summary>A point on the grass line; a second one is drawn again until it lies far enough from the first.</summary>
        public Vector2 GetRandomTargetPosition()
        {
            Vector2 target;
            do target = new Vector2(GameRandom.Range(MIN_X_POSITION, MAX_X_POSITION), TARGET_Y_OFFSET);
            while (_targetPositions.Count > 0 && Vector2.Distance(target, _targetPositions[0]) < MIN_DISTANCE_BETWEEN_MOLOTOVS);
            _targetPositions.Add(target);
            return target;
        }

        public void SpawnTarget()
        {
            for (int i = 0; i < _molotovs.Count; i++)
            {
                IdlePunishmentPoolable marker = PoolManager.Instance?.GetFromPool<IdlePunishmentPoolable>();
                if (marker == null) continue;
                Vector2 target = _molotovs[i].GetTarget();
                marker.Transform.Position = new Vector3(target, 0f);
                _punishmentPoolables.Add(marker);
            }
            EventManager.Invoke(ModificatorSounds.ALARM);
        }

        public void ThrowMolotovs()
        {
            for (int i = 0; i < _molotovs.Count; i++) _molotovs[i].ThrowingMolotov();
            // Thrown, they are on their own: they break, burn and go back to the pool by themselves.
            _molotovs.Clear();
            _targetPositions.Clear();
        }

        public void DisableTarget()
        {
            for (int i = 0; i < _punishmentPoolables.Count; i++) _punishmentPoolables[i].Despawn();
            _punishmentPoolables.Clear();
        }

        private void StopThrowRoutine()
        {
            if (_throwRoutine == null) return;
            CoroutineHandler.StopRoutine(_throwRoutine);
            _throwRoutine = null;
        }
    }
}
