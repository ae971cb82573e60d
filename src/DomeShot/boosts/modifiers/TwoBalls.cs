/*
 * Places the real ball and a pooled decoy on opposite sides of the spawn spot, then lets the decoy
 * fall. Apply starts two independent routines: one waits for the real ball and creates the decoy,
 * the other releases the decoy's body after the start delay. They meet only in the _rbBall field,
 * which the first fills and the second reads. Disable stops both and returns the decoy to the
 * pool.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using match;
using match.balls;
using platform.engine;
using platform.physics;

namespace boosts.modifiers
{
    /// <summary>
    /// A decoy ball hangs beside the real one at kick-off, the two symmetric about the ball's spot; it drops when
    /// play starts and scores only for the bot.
    /// </summary>
    public sealed class TwoBalls : BaseModifier
    {
        public const float X_SPAWN_OFFSET = 0.55f;

        private FakeModifierBall _fakeBall;
        private Rigidbody2D _rbBall;
        private IEnumerator _waitRoutine;
        private IEnumerator _releaseRoutine;
        private readonly Subscriptions _subs = new();

        public TwoBalls(BaseModifierData data) { }

        public override ModifierKind Kind => ModifierKind.TwoBalls;

        public override bool NeedBall => true;

        public FakeModifierBall FakeBall => _fakeBall;

        public override void Apply()
        {
            base.Apply();
            // Routines left from an earlier Apply would otherwise go on and create a second decoy.
            StopRoutines();
            _waitRoutine = WaitForRealBall();
            _releaseRoutine = ChangeBallRb();
            CoroutineHandler.StartRoutine(_waitRoutine);
            CoroutineHandler.StartRoutine(_releaseRoutine);
            _subs.Clear();
            _subs.On(ModificatorEvents.DISABLE_FAKE_BALL_AFTER_MATCH, Disable);
        }

        public override void Disable()
        {
            base.Disable();
            StopRoutines();
            _subs.Clear();
            // The pool flag is checked because the decoy may already have gone back by another
            // way; it must not be returned twice.
            if (_fakeBall != null && _fakeBall.IsTakenFromPool) _fakeBall.Despawn();
            _fakeBall = null;
            _rbBall = null;
            // Forgetting the ball makes the next WaitForRealBall wait until a ball is handed over
            // again.
            _ball = null;
        }

        public IEnumerator WaitForRealBall()
        {
            while (_ball == null) yield return null;
            // The handle is dropped as the routine ends, so StopRoutines does not try to stop a
            // finished one.
            _waitRoutine = null;
            CreateFakeBall();
        }

        public void CreateFakeBall()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null || _ball == null) return;
            // A draw of 0 puts the real ball right and the decoy left, another draw the reverse.
            // With the spot at x = 0 they stand at 0.55 and -0.55, 1.1 apart.
            float offset = GameRandom.Range(0, 2) == 0 ? X_SPAWN_OFFSET : -X_SPAWN_OFFSET;
            Vector3 spot = manager.BallSpawn != null ? manager.BallSpawn.Position : Vector3.Zero;
            manager.SetBallPosition(_ball.GameObject, new Vector3(spot.X + offset, spot.Y, spot.Z));
            _fakeBall = PoolManager.Instance?.GetFromPool<FakeModifierBall>();
            if (_fakeBall == null) return;
            // The decoy gets the real ball's parent before its scale is copied: a local scale
            // gives the same size only under the same parent.
            _fakeBall.Transform.SetParent(_ball.Transform.Parent, true);
            _fakeBall.Transform.Position = new Vector3(spot.X - offset, spot.Y, spot.Z);
            _fakeBall.Transform.LocalScale = _ball.Transform.LocalScale;
            _rbBall = _fakeBall.Rigidbody;
            if (_rbBall == null) return;
            _rbBall.Position = new Vector2(spot.X - offset, spot.Y);
            _rbBall.Velocity = Vector2.Zero;
            // A kinematic body is not pulled down by gravity, so the decoy hangs until
            // ChangeBallRb makes it dynamic.
            _rbBall.BodyType = RigidbodyType2D.Kinematic;
        }

        public IEnumerator ChangeBallRb()
        {
            // The delay runs from Apply, not from the moment the decoy appears.
            yield return ModifierWaits.For(START_MATCH_DELAY);
            _releaseRoutine = null;
            // The match hands the ball over before the modifiers start, so the decoy is there by now; if not, it
            // simply stays unreleased until the decoy appears, which then hangs until the next match.
            if (_rbBall != null) _rbBall.BodyType = RigidbodyType2D.Dynamic;
        }

        private void StopRoutines()
        {
            if (_waitRoutine != null) CoroutineHandler.StopRoutine(_waitRoutine);
            if (_releaseRoutine != null) CoroutineHandler.StopRoutine(_releaseRoutine);
            _waitRoutine = _releaseRoutine = null;
        }
    }
}
