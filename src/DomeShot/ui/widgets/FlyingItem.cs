using System.Numerics;
using core.pool;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.animation
{
    /// <summary>
    /// A pooled reward icon that flies from a start over a middle point to an end point, growing on the way
    /// out and shrinking as it arrives. Switched off, it goes back to its pool.
    /// </summary>
    public sealed class FlyingItem : Behaviour, IPoolable
    {
        public const float MinTilt = 45f, MaxTilt = 135f;
        public const float MaxOffset = 100f;
        public const float StartScale = 0.1f, PeakScale = 1.5f, EndScale = 0.3f;
        public const int PathResolution = 10;

        public float _minDuration;
        public float _maxDuration;
        public Ease _moveEase;
        public PathType _pathType;
        public Image _itemIco;

        /// <summary>Keeps a switched-off item out of the pool, so a test can look at it afterwards.</summary>
        public bool UseForTest;

        private readonly Vector3[] path = new Vector3[3];
        private Action returnLater;

        public bool IsTakenFromPool { get; set; }

        public FlyingItem()
        {
            UiAnimationsConfig.FlyingItemValues values = UiAnimationsConfig.Current.FlyingItem;
            _minDuration = values.MinDuration;
            _maxDuration = values.MaxDuration;
            _moveEase = values.MoveEase;
            _pathType = values.PathType;
        }

        protected internal override void Awake() => _itemIco ??= GetComponent<Image>();

        public void SetupItemIco(string spriteId)
        {
            if (_itemIco != null) _itemIco.SpriteId = spriteId;
        }

        /// <summary>Starts the flight (positions in world units of the container's canvas) and returns the path tween.</summary>
        public PathTween FlyingAnimationWithThreePoints(Transform containerTransform, Vector2 startPos, Vector2 endPos, Vector2 midPos)
        {
            float tilt = GameRandom.Range(MinTilt, MaxTilt);
            Vector2 startOffset = new(GameRandom.Range(-MaxOffset, MaxOffset), GameRandom.Range(-MaxOffset, MaxOffset));
            Vector2 midOffset = new(GameRandom.Range(-MaxOffset, MaxOffset), GameRandom.Range(-MaxOffset, MaxOffset));
            float duration = GameRandom.Range(_minDuration, _maxDuration);

            path[0] = new Vector3(startPos + startOffset, 0f);
            path[1] = new Vector3(midPos + midOffset, 0f);
            path[2] = new Vector3(endPos, 0f);

            Transform t = Transform;
            Tweens.Kill(t);
            t.SetParent(containerTransform);
            t.LocalEulerAngles = new Vector3(0f, 0f, tilt);
            t.LocalScale = new Vector3(StartScale, StartScale, 0f);
            t.Position = new Vector3(startPos, 0f);

            PathTween flight = t.TweenPath(path, duration, _pathType, PathResolution).SetEase(_moveEase);
            float half = duration * 0.5f;
            Tweens.Sequence()
                .Append(t.TweenScale(PeakScale, half).SetEase(Ease.Linear))
                .Append(t.TweenScale(EndScale, half).SetEase(Ease.Linear))
                .SetTarget(t);
            return flight;
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool() => Tweens.Kill(Transform);

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        // Put back on the next tween step rather than at once: an item switched off with its window would
        // otherwise leave the window's children while the window is still switching them off one by one.
        protected internal override void OnDisable()
        {
            if (UseForTest || !IsTakenFromPool) return;
            returnLater ??= ReturnIfStillOff;
            Tweens.DelayedCall(0f, returnLater).SetUpdate(true);
        }

        private void ReturnIfStillOff()
        {
            if (this.IsAlive() && !GameObject.ActiveInHierarchy) Despawn();
        }
    }
}
