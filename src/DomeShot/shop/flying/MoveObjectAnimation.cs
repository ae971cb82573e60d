using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using daily.tasks;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.widgets;

namespace shop.flying
{
    /// <summary>
    /// Flies pooled icons of one kind from a start point to a requested point. A request reaches every enabled
    /// animator of its kind through the kind's bus key. The flight runs on the shared routine runner, so hiding the
    /// animator after it started does not strand the icons or the caller waiting for the final callback.
    /// </summary>
    public abstract class MoveObjectAnimation<T> : Behaviour where T : FlyingIcon
    {
        public const float DELAY_FATALITY_POINT_END_SOUND = 0.6f;
        /// <summary>A straight move closer than this on the other axis bends into an arc.</summary>
        public const float CrossLimitX = 8f, CrossLimitY = 4f;

        public Transform _startPoint;
        /// <summary>Canvas units per world unit of the arc's offsets and limits, as laid out on this screen.</summary>
        public float _unitSize = 1f;
        public object _lastCallbackSender;

        private readonly Subscriptions subs = new();

        /// <summary>The bus key this animator answers.</summary>
        protected abstract string RequestKey { get; }

        public void SetStartPoint(Transform startPoint) => _startPoint = startPoint;

        protected internal override void Awake() => FlyingIconTemplates.Register<T>();

        protected internal override void OnEnable()
        {
            subs.On<MoveObjectToPointData>(RequestKey, Fly);
            FlyingRequests.Listen(RequestKey, 1);
        }

        protected internal override void OnDisable()
        {
            if (subs.IsListening) FlyingRequests.Listen(RequestKey, -1);
            subs.Clear();
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected virtual void CompleteAnimation() { }

        public void Fly(MoveObjectToPointData data)
        {
            if (data == null) return;
            if (!GameObject.ActiveInHierarchy || _startPoint == null)
            {
                // Nothing flies, but whoever waits for the coins must not wait for ever.
                data.Callback?.Invoke();
                return;
            }
            CoroutineHandler.StartRoutine(AnimateCoinsFlyToPoint(data));
        }

        private IEnumerator AnimateCoinsFlyToPoint(MoveObjectToPointData data)
        {
            if (data.ObjectAmountToSpawn <= 0)
            {
                data.Callback?.Invoke();
                yield break;
            }
            StartSound(data.DailyTaskRewardType);
            WaitForSeconds between = data.TimeBetweenSpawn != 0f ? new WaitForSeconds(data.TimeBetweenSpawn) : null;
            for (int i = 0; i < data.ObjectAmountToSpawn; i++)
            {
                T icon = PoolManager.Instance?.GetFromPool<T>();
                if (icon != null) Launch(icon, data);
                if (between != null) yield return between;
            }
            if (data.DailyTaskRewardType == DailyTaskRewardType.FatalityPoint)
                Tweens.DelayedCall(DELAY_FATALITY_POINT_END_SOUND, static () => EventManager.Invoke(GloryRoadEvents.RECEIVING_TROPHIES_SOUND));
            yield return new WaitForSeconds(data.ObjectFlyDuration.Y);
            data.Callback?.Invoke();
            CompleteAnimation();
            _lastCallbackSender = null;
        }

        private static void StartSound(DailyTaskRewardType type)
        {
            string sound = type switch
            {
                DailyTaskRewardType.Coin => BackButtonEvents.ON_BUY_BOOSTER_UI_BUTTON_CLICK,
                DailyTaskRewardType.FatalityPoint => DebriefingDialogSound.REWARD_SPLASH_TOKEN,
                DailyTaskRewardType.Token => DebriefingDialogSound.REWARD_SPLASH,
                _ => null,
            };
            if (sound != null) EventManager.Invoke(sound);
        }

        private void Launch(T icon, MoveObjectToPointData data)
        {
            Transform t = icon.Transform;
            t.SetParent(data.Parent ?? Transform, false);
            t.LocalScale = new Vector3(data.ScaleMultiplier);
            t.LocalEulerAngles = Vector3.Zero;
            t.Position = _startPoint.Position;
            if (data.Sprite != null && icon.Image != null) icon.Image.SpriteId = data.Sprite;
            AddFlyToPointAndReturnToPool(icon, data);
        }

        private void AddFlyToPointAndReturnToPool(T icon, MoveObjectToPointData data)
        {
            Transform t = icon.Transform;
            Vector3 start = t.Position;
            Vector3 end = data.PositionToMove;
            float tx = data.HasRandomDuration ? GameRandom.Range(data.ObjectFlyDuration.X, data.ObjectFlyDuration.Y) : data.FlyDuration;
            float ty = data.HasRandomDuration ? GameRandom.Range(data.ObjectFlyDuration.X, data.ObjectFlyDuration.Y) : data.FlyDuration;
            Action landed = () => TrySendItemEndCallback(icon, data.EndItemAnimationCallback);

            if (MathF.Abs(start.X - end.X) <= CrossLimitX * _unitSize)
            {
                float side = ArcSideX(start) * ArcOffset(data);
                Tweens.Sequence()
                    .Append(t.TweenPositionX(end.X + side, tx / 2f).SetEase(Ease.OutSine))
                    .Append(t.TweenPositionX(end.X, tx / 2f).SetEase(Ease.InSine))
                    .OnComplete(landed);
            }
            else t.TweenPositionX(end.X, tx).SetEase(PickEase(data)).OnComplete(landed);

            float dy = MathF.Abs(start.Y - end.Y);
            bool arcY = data.IsEndPositionUpperStartPosition ? dy <= CrossLimitY * _unitSize : dy >= CrossLimitY * _unitSize;
            if (arcY)
            {
                float side = ArcSideY(start) * ArcOffset(data);
                Tweens.Sequence()
                    .Append(t.TweenPositionY(end.Y + side, ty / 2f).SetEase(Ease.OutSine))
                    .Append(t.TweenPositionY(end.Y, ty / 2f).SetEase(Ease.InSine))
                    .OnComplete(landed);
            }
            else t.TweenPositionY(end.Y, ty).SetEase(PickEase(data)).OnComplete(landed);

            if (data.UseRotation) t.TweenLocalRotation(720f, data.ObjectFlyDuration.X);
            if (data.NeedScaleInFly) t.TweenScale(data.EndScaleValue, tx);
            Tweens.DelayedCall(MathF.Max(tx, ty), icon.Despawn);
        }

        private float ArcOffset(MoveObjectData data) =>
            GameRandom.Range(data.OffsetOnCrossMin, Math.Max(data.OffsetOnCrossMin + 1, data.OffsetOnCrossMax)) * _unitSize;

        /// <summary>An icon that starts in the right half swings out to the left, else to the right.</summary>
        public static float ArcSideX(Vector3 start) => start.X > Screen.Width / 2f ? -1f : 1f;

        /// <summary>An icon that starts in the upper half swings downwards, else upwards.</summary>
        public static float ArcSideY(Vector3 start) => start.Y > Screen.Height / 2f ? -1f : 1f;

        private static Ease PickEase(MoveObjectData data)
        {
            Ease[] eases = data.Eases;
            return eases is { Length: > 0 } ? eases[GameRandom.Range(0, eases.Length)] : Ease.Linear;
        }

        /// <summary>
        /// Each icon lands twice, once per axis; the landing callback fires for the first of the two unless another
        /// icon landed in between.
        /// </summary>
        private void TrySendItemEndCallback(T icon, Action callback)
        {
            if (_lastCallbackSender is T last && !last.IsDestroyed && ReferenceEquals(last, icon)) return;
            _lastCallbackSender = icon;
            callback?.Invoke();
        }
    }
}
