using System.Numerics;
using combat.superkicks.objects;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// Drops three bombs at random intervals, one in each third of the pitch and never near a third's edges, after
    /// their markers and an alarm. A goal clears a drop that is still falling.
    /// </summary>
    public sealed class BombermanModifier : BaseInterval
    {
        public const int BOMB_COUNT = 3;
        // Our pitch's grass line: the markers lie on it.
        public const float TARGET_Y_OFFSET = 0.05f;
        public const float START_Y_OFFSET = 8.3f;
        public const float MIN_X_POSITION = -8f;
        public const float STADIUM_LENGTH = 16f;
        public const float BOMB_SPAWN_ZONE_OFFSET = 2f;

        private readonly float _frequencyMin;
        private readonly float _frequencyMax;
        private readonly List<Bomb> _bombs = new(BOMB_COUNT);
        private readonly Subscriptions _subs = new();
        private readonly Action _playFall;
        private readonly Action _playExplosion;

        public BombermanModifier(IntervalData data)
        {
            _frequencyMin = data.FrequencyMin;
            _frequencyMax = data.FrequencyMax;
            _playFall = () => EventManager.Invoke(ModificatorSounds.GRENADES_FALL);
            _playExplosion = () => EventManager.Invoke(FatalityEvents.FATALITY_EXPLOSION);
        }

        public override ModifierKind Kind => ModifierKind.BombermanModifier;

        public override bool NeedBot => true;

        public IReadOnlyList<Bomb> Bombs => _bombs;

        public override void Apply()
        {
            base.Apply();
            _subs.Clear();
            _subs.On(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH, Disable)
                .On(GameEvents.ON_GOAL, DespawnBombs);
            StartMainStream(0f, _frequencyMin, _frequencyMax);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            RemoveListener();
            _subs.Clear();
        }

        public override void SwitchMod(bool isActive)
        {
            // The drop lives on by itself: the bombs fall and explode on their own timers.
            if (isActive) InitBomb();
        }

        public override void StopActionMod()
        {
            base.StopActionMod();
            DespawnBombs();
        }

        public void InitBomb()
        {
            _bombs.Clear();
            for (int i = 0; i < BOMB_COUNT; i++)
            {
                Bomb bomb = CreateBomb(i);
                if (bomb != null) _bombs.Add(bomb);
            }
            if (_bombs.Count == 0) return;
            CoroutineHandler.CallActionWithDelay(_bombs[0].FallingDelay, _playFall);
            PlayBombSound();
            CoroutineHandler.CallActionWithDelay(_bombs[0].TimeToExplosion, _playExplosion);
        }

        public Bomb CreateBomb(int bombIndex)
        {
            Bomb bomb = PoolManager.Instance?.GetFromPool<Bomb>();
            if (bomb == null) return null;
            float x = GetRandomPositionX(bombIndex);
            bomb.SetPositions(new Vector3(x, TARGET_Y_OFFSET, 0f), new Vector3(x, START_Y_OFFSET, 0f));
            bomb.StartBomb();
            return bomb;
        }

        /// <summary>A point in the bomb's third of the pitch, kept two units clear of the third's ends.</summary>
        public static float GetRandomPositionX(int bombIndex)
        {
            const float zone = STADIUM_LENGTH / BOMB_COUNT;
            float from = MIN_X_POSITION + bombIndex * zone + BOMB_SPAWN_ZONE_OFFSET;
            float to = MIN_X_POSITION + (bombIndex + 1) * zone - BOMB_SPAWN_ZONE_OFFSET;
            return GameRandom.Range(from, to);
        }

        public void DespawnBombs()
        {
            for (int i = 0; i < _bombs.Count; i++)
                if (_bombs[i].IsTakenFromPool && _bombs[i].GameObject.ActiveSelf) _bombs[i].Despawn();
            _bombs.Clear();
        }

        public void PlayBombSound() => EventManager.Invoke(ModificatorSounds.ALARM);
    }
}
