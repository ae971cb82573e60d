/*
 * Firing the spell starts the Burst coroutine, which takes fake balls from the pool, places each
 * near the match ball and gives it the ball's velocity turned by a fan angle plus a random push.
 * Clones gather in one list, which DestroyClones empties when the spell ends. The match ball must
 * be known first: it comes from Awake, the creation event or the setup event, and Burst throws
 * nothing until PoolObjectsHolder.BallState is Created.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using match.balls;
using platform.engine;
using platform.render;

namespace boosts
{
    /// <summary>
    /// The ball clones: a fan of fake balls thrown from the match ball, three at a time every 0.1 s. The player's
    /// clones are faint to the player; the bot's look like the ball.
    /// </summary>
    public sealed class MultipleBallsBoost : BasicSpell
    {
        public const int MULTIPLE_BALLS_NUM = 7;
        public const float FAN_STEP_DEGREES = 10f;
        public const float MIDDLE_CLONE_DEGREES = 90f;
        public const float SCATTER = 0.5f;
        public const float PUSH_FORCE = 300f;
        public const float BATCH_DELAY = 0.1f;

        /// <summary>
        /// Kept in the current EngineRuntime rather than in a static field, so the flag belongs to
        /// one run and is shared by both characters' spells.
        /// </summary>
        private sealed class Flags { public bool MultipleBallsUsed; }

        private static readonly WaitForSeconds BatchWait = new(BATCH_DELAY);

        public Ball _ball;
        /// <summary>
        /// Colour of the match ball taken as a burst begins; DestroyClones puts it back on each
        /// clone to undo the lowered alpha.
        /// </summary>
        public Color _initialColor = Color.White;
        public readonly List<FakeBall> _otherFakeBalls = new();
        private readonly Subscriptions _cloneSubs = new();
        /// <summary>
        /// Follows enable and disable, while _cloneSubs follows AddListeners and RemoveListeners,
        /// so the ball setup event is heard independently of the spell's other listeners.
        /// </summary>
        private readonly Subscriptions _enabledSubs = new();
        private Coroutine _burst;

        /// <summary>A clone burst is complete; cleared when a ball finishes its destroy animation.</summary>
        public static bool MultipleBallsUsed
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Flags()).MultipleBallsUsed;
            set => EngineRuntime.Current.GetOrCreate(static () => new Flags()).MultipleBallsUsed = value;
        }

        public IReadOnlyList<FakeBall> Clones => _otherFakeBalls;

        protected internal override void Awake()
        {
            base.Awake();
            if (PoolObjectsHolder.BallState == PoolObjectsHolder.CreationState.Created) _ball = BaseGameManager.Instance?.Ball;
        }


        public override void AddListeners()
        {
            base.AddListeners();
            _cloneSubs.On(MagicSpellEvents.MULT_BALL_SPELL_UN_EXECUTE, UnExecuteSpell)
                .On<Ball>(CreationEvents.BALL_CREATION, KeepBall);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _cloneSubs.Clear();
        }

        protected internal override void OnEnable() => _enabledSubs.On(MagicSpellEvents.MAGIC_SPELL_BALL_SETUP, SetupBall);
        protected internal override void OnDisable() => _enabledSubs.Clear();

        /// <summary>
        /// A ball already held wins here; only SetupBall replaces it.
        /// </summary>
        private void KeepBall(Ball ball) => _ball ??= ball;

        private void SetupBall()
        {
            _ball = BaseGameManager.Instance?.Ball;
            PoolObjectsHolder.BallState = PoolObjectsHolder.CreationState.Created;
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            EventManager.Invoke(BoostSoundEvent.CLONE_BALL_START);
            if (_ball != null && _character != null)
            {
                // A burst still running is stopped before the next starts, so two never throw at
                // once. Clones it already threw stay listed and go when the spell ends.
                if (_burst != null) StopCoroutine(_burst);
                _burst = StartCoroutine(Burst());
            }
            return true;
        }

        public override void UnExecuteSpell()
        {
            // Clones go before the base class ends the spell.
            DestroyClones();
            base.UnExecuteSpell();
        }

        private IEnumerator Burst()
        {
            if (PoolObjectsHolder.BallState != PoolObjectsHolder.CreationState.Created) yield break;
            // Missing ratios and a configured zero both fall back to MULTIPLE_BALLS_NUM.
            int count = BoostTuning.Ratios?.MultipleBallsNum ?? 0;
            if (count == 0) count = MULTIPLE_BALLS_NUM;
            // Integer division centres the fan: 7 clones run from -3 to 3, while 6 run from -3 to
            // 2.
            int fanIndex = -count / 2;
            _initialColor = _ball._spriteRenderer != null ? _ball._spriteRenderer.Color : Color.White;
            for (int i = 0; i < count; i++)
            {
                // Checked on each pass, because the ball or the character may be gone after a
                // wait.
                if (!_ball.IsAlive() || !_character.IsAlive()) break;
                FakeBall clone = MakeClone(fanIndex);
                // Advances only for a clone really made, so an empty pool leaves no gap in the
                // fan.
                if (clone != null) fanIndex++;
                // Waits after indexes 0, 3 and 6: with 7 clones, one appears at once, three after
                // 0.1 s and three after 0.2 s, and the burst ends at about 0.3 s.
                if (i % 3 == 0) yield return BatchWait;
                if (clone != null && _character.Type != BasicCharacter.CharacterType.AI && clone._spriteRenderer != null)
                    clone._spriteRenderer.Color.A = BoostTuning.Ratios.MultipleBallsAlpha;
            }
            _burst = null;
            MultipleBallsUsed = true;
        }

        /// <summary>
        /// Returns null when there is no pool manager or it gives no ball; the caller then skips
        /// that clone.
        /// </summary>
        private FakeBall MakeClone(int fanIndex)
        {
            FakeBall clone = PoolManager.Instance?.GetFromPool<FakeBall>();
            if (clone == null) return null;
            clone.Transform.SetParent(_ball.Transform.Parent, true);
            Vector3 p = _ball.Transform.Position;
            var offset = new Vector3(GameRandom.Range(-SCATTER, SCATTER), GameRandom.Range(-SCATTER, SCATTER), 0f);
            clone.Transform.Position = p + offset;
            clone.Transform.LocalScale = _ball.Transform.LocalScale;
            if (clone.Rigidbody != null)
            {
                clone.Rigidbody.Position = new Vector2(clone.Transform.Position.X, clone.Transform.Position.Y);
                // Without a rigidbody on the match ball the fan has no velocity to turn, and only
                // the random push moves the clone.
                Vector2 v = _ball.Rigidbody != null ? _ball.Rigidbody.Velocity : Vector2.Zero;
                clone.Rigidbody.Velocity = Turn(v, FanAngle(fanIndex));
                // Vector2.One is about 1.41 long, so the push is about 424 in a random direction.
                clone.Rigidbody.AddForce(PUSH_FORCE * Turn(Vector2.One, GameRandom.Range(0, 360)));
            }
            // Listed before the event goes out, so the clone can already be found and destroyed by
            // whoever reacts to it.
            _otherFakeBalls.Add(clone);
            EventManager<Ball>.Invoke(CreationEvents.OTHER_BALL_CREATION, clone);
            return clone;
        }

        /// <summary>The turn of a clone's velocity: ten degrees a step out from the middle, and straight up in the middle.</summary>
        public static float FanAngle(int fanIndex) => fanIndex == 0 ? MIDDLE_CLONE_DEGREES : fanIndex * FAN_STEP_DEGREES;

        /// <summary>
        /// Rotates counter-clockwise and keeps the length: (1, 0) turned by 90 degrees becomes (0,
        /// 1).
        /// </summary>
        private static Vector2 Turn(Vector2 v, float degrees)
        {
            float r = degrees * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }

        private void DestroyClones()
        {
            // The burst stops first, otherwise it could add clones after the list is cleared.
            if (_burst != null)
            {
                StopCoroutine(_burst);
                _burst = null;
            }
            // With no clones thrown, DELETED_OTHER_BALLS is not sent.
            if (_otherFakeBalls.Count == 0) return;
            for (int i = 0; i < _otherFakeBalls.Count; i++)
            {
                FakeBall clone = _otherFakeBalls[i];
                // A clone may have been destroyed during play, so dead ones are passed over.
                if (!clone.IsAlive()) continue;
                if (clone._spriteRenderer != null) clone._spriteRenderer.Color = _initialColor;
                clone.DestroyBall();
            }
            EventManager.Invoke(CreationEvents.DELETED_OTHER_BALLS);
            _otherFakeBalls.Clear();
        }
    }
}
