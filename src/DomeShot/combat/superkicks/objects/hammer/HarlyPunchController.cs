using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.tween;

namespace combat.superkicks.objects.hammer
{
    /// <summary>
    /// The pooled rig of the player's hammer: it puts the hammer at the thrower, sized by the thrower's size, and
    /// flies it straight to the end marker on the opponent's side. A rig hears its side's "destroy hammer" from the
    /// moment it is made, also while it waits in the pool, and answers every one with "return hammer".
    /// </summary>
    public class HarlyPunchController : Behaviour, IPoolable
    {
        public const float RETURN_DELAY = 0.4f;

        // Kept for the tween's path option; the flight itself is a straight line.
        protected const PathType _pathType = PathType.CatmullRom;

        public Hammer _hammer;
        public HammerMovePosition _hammerMovePosition = new();
        public HammerStartValues _hammerStartValues = new();
        public Transform _allTransforms;
        public float _multiplier;
        public float _flyDistance;
        public int _animationDifferenceIndex;
        public Vector2 _playerBigScale = new(1.3f, 1.3f);
        public Vector2 _playerSmallScale = new(0.5f, 0.5f);
        public Vector2 _hammerStartScale;
        public Vector3 _allTransformsStartPosition;
        protected Sequence _hammerAnimationSequence;

        private readonly Subscriptions subs = new();
        private Coroutine _returnRoutine;

        // A rig listens from the moment it is made: the pool builds it straight into storage, asleep, and the
        // match's "destroy hammer" must reach it there too.
        public HarlyPunchController() => subs.On<bool>(SuperPunchEvents.DESTROY_HAMMER_OBJ, DestroyAnimationObject);

        public virtual void OnTookFromPool()
        {
            SetStartPosition();
            GameObject.SetActive(true);
            if (_allTransforms != null) _allTransforms.Position = _allTransformsStartPosition;
            _hammer.SetUpRotation();
            for (int i = 0; i < _hammer._hammerColliders.Count; i++) _hammer._hammerColliders[i].Enabled = true;

            SetStartPosition();
            Transform start = _hammerMovePosition.StartTransform, end = _hammerMovePosition.EndTransform;
            end.Position = new Vector3(end.Position.X, start.Position.Y, end.Position.Z);
            _hammer.Transform.Position = start.Position;

            _flyDistance = FlyDistance();
            _hammerAnimationSequence?.Kill();
            _hammerAnimationSequence = Tweens.Sequence()
                .Append(_hammer.Transform.TweenPositionX(end.Position.X, _flyDistance * _multiplier).SetEase(Ease.Linear))
                .OnComplete(OnMoveComplete);
        }

        public virtual void OnReturnToPool() { }

        public virtual void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public virtual bool IsTakenFromPool { get; set; }

        public virtual bool IsPlayer() => true;

        /// <summary>An enlarged thrower throws the big hammer from higher up, a reduced one the small hammer from lower down.</summary>
        public virtual void SetStartPosition() => PlaceAt(Thrower(true));

        public float FlightSeconds => _flyDistance * _multiplier;

        /// <summary>The alternative ending: the hammer jumps to the opponent and comes back as at the end of a flight.</summary>
        public void OnHammerEnter(Transform enemyTransform)
        {
            _hammerAnimationSequence?.Kill();
            _hammerAnimationSequence = null;
            if (enemyTransform != null && _allTransforms != null)
                _allTransforms.Position = new Vector3(enemyTransform.Position.X - _animationDifferenceIndex, enemyTransform.Position.Y, 0f);
            Transform backEnd = _hammerMovePosition.BackMoveEndTransform;
            if (backEnd != null) backEnd.Position = new Vector3(_hammerMovePosition.StartTransform.Position.X, backEnd.Position.Y, backEnd.Position.Z);
            OnMoveComplete();
        }

        protected void PlaceAt(BasicCharacter thrower)
        {
            if (thrower == null) return;
            float s = thrower.Transform.LocalScale.Y;
            Vector3 offset;
            if (s > _playerBigScale.Y)
            {
                _hammer.Transform.LocalScale = _hammerStartValues.BigHammerSize;
                offset = _hammerStartValues.BigHammerStartPosition;
            }
            else if (s < _playerSmallScale.Y)
            {
                _hammer.Transform.LocalScale = _hammerStartValues.SmallHammerSize;
                offset = _hammerStartValues.SmallHammerStartPosition;
            }
            else
            {
                _hammer.Transform.LocalScale = new Vector3(_hammerStartScale.X, _hammerStartScale.Y, 0f);
                offset = _hammerStartValues.DefaultHammerStartPosition;
            }
            _hammerMovePosition.StartTransform.Position = thrower.Transform.LocalPosition + offset;
        }

        protected static BasicCharacter Thrower(bool isPlayer)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return null;
            return isPlayer ? manager.Player : manager.AiPlayer;
        }

        protected internal override void Awake()
        {
            Vector3 scale = _hammer.Transform.LocalScale;
            _hammerStartScale = new Vector2(scale.X, scale.Y);
            if (_allTransforms != null) _allTransformsStartPosition = _allTransforms.Position;
        }

        protected internal override void OnDestroy() => subs.Clear();

        private float FlyDistance() =>
            Vector2.Distance(_hammerMovePosition.StartTransform.Position.XY(), _hammerMovePosition.EndTransform.Position.XY());

        private void OnMoveComplete()
        {
            _hammerAnimationSequence = null;
            if (!GameObject.ActiveInHierarchy) return;
            if (_returnRoutine != null) StopCoroutine(_returnRoutine);
            _returnRoutine = StartCoroutine(ReturnAfterFlight());
        }

        private IEnumerator ReturnAfterFlight()
        {
            SetStartPosition();
            _flyDistance = FlyDistance();
            yield return new WaitForSeconds(RETURN_DELAY);
            _returnRoutine = null;
            _hammer.SetUpRotation();
            EventManager<bool>.Invoke(SuperPunchEvents.RETURN_HAMMER_OBJ, IsPlayer());
            Despawn();
        }

        private void DestroyAnimationObject(bool playerUse)
        {
            if (IsDestroyed || IsPlayer() != playerUse) return;
            _hammerAnimationSequence?.Kill();
            _hammerAnimationSequence = null;
            Despawn();
            EventManager<bool>.Invoke(SuperPunchEvents.RETURN_HAMMER_OBJ, playerUse);
        }
    }

    /// <summary>The bot's rig: the same flight from the bot toward -x.</summary>
    public class EnemyHarlyPunchController : HarlyPunchController
    {
        // Declared with the rig's editor data; nothing reads it.
        public Vector3 _startPositionDifferenceVector;

        public override bool IsPlayer() => false;

        public override void SetStartPosition() => PlaceAt(Thrower(false));
    }
}
