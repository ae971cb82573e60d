using configs.Constants;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;
using results.debriefing;
using ui.animation.WindowAnimation;

namespace lobby
{
    /// <summary>
    /// A lobby bar that receives the match's reward: it pops in, a handful of its reward icons burst out of a
    /// point one after another and fly into it; the first arrival starts the bar's count, the last ends the show.
    /// </summary>
    public class LobbyItemAnimation : DebriefingItem
    {
        public const float IconsStartDelay = 0.4f;
        public const float FlyDuration = 0.5f;
        public const float BurstDuration = 0.3f;
        public const float ShrinkDelay = 0.8f;
        public const float ShrinkDuration = 0.2f;
        public const float MaxBurstOffset = 100f;
        // A bar almost in line with its end point bends the flight aside, or the icon would travel on a straight line.
        public const float NearX = 8f, NearY = 4f, Detour = 7f;
        public const string TowerDialogName = "TowerDialog";

        public List<GameObject> _rewardIconsObjects = new();
        public Transform _rewardIconStartTransform;
        public Transform _rewardIconEndTransform;
        public float _wait = RewardAnimationValues.Current.LobbyIconWait;
        public RewardType _type;
        /// <summary>The bar's own "+N" label, if it has one.</summary>
        public Text _rewardText;
        public int _lastIndex;
        public float _flyDuration;
        public float _xDistance, _yDistance;
        public bool _isAds;

        private WaitForSeconds _waitForSeconds;
        private Action<LobbyFlyingIcon> onBurstDone, onShrunk;
        private Action onMoveDone;
        private LobbyFlyingIcon[] flyingIcons = Array.Empty<LobbyFlyingIcon>();
        private readonly WaitForSeconds startWait = new(IconsStartDelay);

        public RewardType Type => _type;
        public bool IsSkip { get; set; }
        /// <summary>The amount this show brings (the match reward and any extra).</summary>
        public int Total { get; private set; }

        /// <summary>Raised with the amount when the bar's icons start towards it.</summary>
        public event Action<int> RewardIconsStarted;

        protected internal override void OnEnable() => IsSkip = false;

        protected override void OnCreated()
        {
            base.OnCreated();
            IsSkip = false;
            _lastIndex = _rewardIconsObjects.Count - 1;
            _waitForSeconds = new WaitForSeconds(_wait);
            PutIconsBack();
        }

        public override void StartAnimation(int countReward, bool isReward)
        {
            EnsureCreated();
            _isAds = countReward != 0;
            int reward = MatchRewardAmounts.Of(_type);
            Total = _isAds ? reward + countReward : reward;
            if (Total == 0)
            {
                // Nothing came in (a match left early): no "+0" badge on the bar.
                GameObject.SetActive(false);
                IsSkip = true;
                return;
            }
            base.StartAnimation(countReward, isReward);
            if (_rewardText != null) _rewardText.Value = DebriefingRewardItem.Signed(Total);
            if (Total > 0)
            {
                StartRewardIconsAnimation();
                return;
            }
            if (_type == RewardType.Respect && Total < 0) EventManager.Invoke(DebriefingEvents.START_RESPECT_ANIMATION);
            IsSkip = true;
        }

        public void StartRewardIconsAnimation()
        {
            int reward = MatchRewardAmounts.Of(_type);
            if (reward <= 0) return;
            RewardIconsStarted?.Invoke(Total);
            StartCoroutine(IconRoutine(reward));
        }

        private IEnumerator IconRoutine(int reward)
        {
            yield return startWait;
            EventManager.Invoke(DebriefingDialogSound.REWARD_SPLASH);
            int count = _rewardIconsObjects.Count;
            if (_type == RewardType.Ticket) count = Math.Min(count, reward);
            _lastIndex = count - 1;
            // With no icon to land, nothing else would end the show (and open the tower after a tower match).
            if (count == 0) OnCompleteRewardFly();
            for (int i = 0; i < count; i++)
            {
                RewardMoveAnimation(i);
                yield return _waitForSeconds;
            }
        }

        private void RewardMoveAnimation(int index)
        {
            GameObject icon = _rewardIconsObjects[index];
            if (icon == null) return;
            Transform t = icon.Transform;
            _flyDuration = FlyDuration;
            _xDistance = GameRandom.Range(-MaxBurstOffset, MaxBurstOffset);
            _yDistance = GameRandom.Range(-MaxBurstOffset, MaxBurstOffset);
            Tweens.Kill(t);
            LobbyFlyingIcon kept = Kept(index);
            kept?.Stop();
            t.Position = StartPoint;
            t.LocalScale = Vector3.One;
            icon.SetActive(true);
            if (kept != null) kept.Burst(new Vector3(_xDistance, _yDistance, 0f));
            else BurstWithNewTweens(icon, index);
        }

        // Apart from the kept path: the closures here would otherwise be made on every call.
        private void BurstWithNewTweens(GameObject icon, int index)
        {
            Transform t = icon.Transform;
            Vector3 local = t.LocalPosition;
            t.TweenLocalPosition(new Vector3(local.X + _xDistance, local.Y + _yDistance, 0f), BurstDuration)
                .OnComplete(() => FlyAnimation(icon, _flyDuration));
            t.TweenScale(0f, ShrinkDuration).SetDelay(ShrinkDelay).OnComplete(() => OnCompleteScaleAnimation(index));
        }

        /// <summary>Flies an icon from its burst to the end point, each axis on its own.</summary>
        public virtual void FlyAnimation(GameObject obj, float flyDuration)
        {
            Transform t = obj.Transform;
            LobbyFlyingIcon kept = LobbyFlyingIcon.Fits(flyDuration) ? Kept(obj) : null;
            Vector3 end = EndPoint;
            Vector3 bar = Transform.Position;
            float half = flyDuration * 0.5f;
            if (MathF.Abs(bar.X - end.X) < NearX)
            {
                float aside = bar.X > Screen.Width * 0.5f ? end.X - Detour : end.X + Detour;
                Tweens.Sequence()
                    .Append(t.TweenPositionX(aside, half).SetEase(Ease.OutSine))
                    .Append(t.TweenPositionX(end.X, half).SetEase(Ease.OutSine))
                    .SetTarget(t);
            }
            else if (kept != null)
            {
                kept.FlyX(end.X, shop.CoinEaseVariants.RandomStandard(), true);
            }
            else
            {
                t.TweenPositionX(end.X, flyDuration).SetEase(shop.CoinEaseVariants.RandomStandard()).OnComplete(OnMoveComplete);
            }
            if (MathF.Abs(bar.Y - end.Y) < NearY)
            {
                float aside = bar.Y > Screen.Height * 0.5f ? end.Y - Detour : end.Y + Detour;
                Tweens.Sequence()
                    .Append(t.TweenPositionY(aside, half).SetEase(Ease.OutSine))
                    .Append(t.TweenPositionY(end.Y, half).SetEase(Ease.OutSine))
                    .SetTarget(t);
            }
            else if (kept != null)
            {
                kept.FlyY(end.Y, shop.CoinEaseVariants.RandomStandard());
            }
            else
            {
                t.TweenPositionY(end.Y, flyDuration).SetEase(shop.CoinEaseVariants.RandomStandard());
            }
        }

        /// <summary>The flight of the two bars that go straight to the end point, each axis with an ease of its own.</summary>
        protected void FlyStraight(GameObject obj, float flyDuration)
        {
            Transform t = obj.Transform;
            Vector3 end = EndPoint;
            LobbyFlyingIcon kept = LobbyFlyingIcon.Fits(flyDuration) ? Kept(obj) : null;
            if (kept != null)
            {
                kept.FlyX(end.X, shop.CoinEaseVariants.RandomStandard(), false);
                kept.FlyY(end.Y, shop.CoinEaseVariants.RandomStandard());
                return;
            }
            t.TweenPositionX(end.X, flyDuration).SetEase(shop.CoinEaseVariants.RandomStandard());
            t.TweenPositionY(end.Y, flyDuration).SetEase(shop.CoinEaseVariants.RandomStandard());
        }

        public virtual void OnMoveComplete() { }

        private void OnCompleteScaleAnimation(int index)
        {
            if (index == 0)
            {
                string count = CountEvent(_type);
                if (count != null) EventManager.Invoke(count);
            }
            if (index == _lastIndex) OnCompleteRewardFly();
        }

        /// <summary>The event that starts the count of a bar of this type; none for the others.</summary>
        public static string CountEvent(RewardType type) => type switch
        {
            RewardType.Trophies => DebriefingEvents.START_GLORY_ROAD_ANIMATION,
            RewardType.Coins => DebriefingEvents.START_START_COINS_ANIMATION,
            RewardType.Tokens => DebriefingEvents.START_TOKENS_BOX_ANIMATION,
            RewardType.Respect => DebriefingEvents.START_RESPECT_ANIMATION,
            _ => null,
        };

        /// <summary>Ends the show: after a tower match the tower opens; the icons go back to their start.</summary>
        public virtual void OnCompleteRewardFly()
        {
            ShowTowerUI();
            PutIconsBack();
        }

        /// <summary>After a tower match the tower screen comes up, bare (the lobby gives it its league); otherwise nothing opens.</summary>
        public static void ShowTowerUI()
        {
            if (!tower.TowerData.IsTowerMatch) return;
            BaseDialog dialog = DialogManager.Instance?.ShowDialogImmediately(TowerDialogName);
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, null);
        }

        /// <summary>The kept flight of the icon at <paramref name="index"/>, made on its first show; none once it is unusable.</summary>
        private LobbyFlyingIcon Kept(int index)
        {
            if (flyingIcons.Length != _rewardIconsObjects.Count) Array.Resize(ref flyingIcons, _rewardIconsObjects.Count);
            LobbyFlyingIcon kept = flyingIcons[index];
            GameObject icon = _rewardIconsObjects[index];
            if (kept != null && kept.GameObject == icon && kept.IsUsable) return kept;
            if (icon == null || icon.IsDestroyed) return null;
            onBurstDone ??= kept => FlyAnimation(kept.GameObject, _flyDuration);
            onMoveDone ??= OnMoveComplete;
            onShrunk ??= kept => OnCompleteScaleAnimation(kept.Index);
            kept = new LobbyFlyingIcon(icon, onBurstDone, onMoveDone, onShrunk) { Index = index };
            flyingIcons[index] = kept;
            return kept;
        }

        private LobbyFlyingIcon Kept(GameObject icon)
        {
            for (int i = 0; i < flyingIcons.Length; i++)
                if (flyingIcons[i] != null && flyingIcons[i].GameObject == icon && flyingIcons[i].IsUsable) return flyingIcons[i];
            return null;
        }

        private Vector3 StartPoint => _rewardIconStartTransform != null ? _rewardIconStartTransform.Position : Transform.Position;
        private Vector3 EndPoint => _rewardIconEndTransform != null ? _rewardIconEndTransform.Position : Transform.Position;

        private void PutIconsBack()
        {
            for (int i = 0; i < _rewardIconsObjects.Count; i++)
            {
                GameObject icon = _rewardIconsObjects[i];
                if (icon == null) continue;
                Tweens.Kill(icon.Transform);
                if (i < flyingIcons.Length) flyingIcons[i]?.Stop();
                icon.Transform.Position = StartPoint;
                icon.Transform.LocalScale = Vector3.One;
                icon.SetActive(false);
            }
        }
    }
}
