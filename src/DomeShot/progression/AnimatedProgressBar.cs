/*
 * Plays a power-point reward with two coroutines: one drives the counter and the bar, the other
 * drives the icons it has spawned. The bar routine first waits for the icon container to empty, so
 * rewards do not overlap their icons. Either routine can mark the reward complete, and both share
 * the icon list, the tween handles and the skip flag. Skipping, disabling and destroying all go
 * through the same teardown, which stops the routines and tweens and puts the shaken backing back
 * in place.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression
{
    /// <summary>
    /// A reward on a power bar: eight power icons fly out, gather on the bar's icon, and the points count up while
    /// the bar fills to the points after the reward.
    /// </summary>
    public sealed class AnimatedProgressBar : Behaviour
    {
        public const int ICON_COUNT = 8;
        /// <summary>
        /// Measured from the icons' spawn, the count runs from 1.1 s to 2.1 s, while the icons
        /// start homing at 1 s and land between 1.3 s and about 1.91 s.
        /// </summary>
        public const float TEXT_DELAY = 1.1f;
        public const float COUNT_TIME = 1f;
        public const float ICON_SPREAD_TIME = 1f;
        /// <summary>
        /// Used for both waits in FlyIcons. It must be no shorter than ICON_SPREAD_TIME, or the
        /// scatter and homing tweens would move the same icon at once, and no shorter than the last
        /// landing, 0.3 + 7 × 0.0875 = 0.9125 s, or icons would vanish in flight.
        /// </summary>
        public const float ICON_PAUSE = 1f;
        public const float FIRST_LANDING_TIME = 0.3f;
        public const float LANDING_SPREAD = 0.7f;

        public Transform _progressBar;
        public Text _pointsText;
        /// <summary>The flying icon's sprite and size.</summary>
        public string _powerImage = "icon/power_points";
        public Vector2 _powerImageSize = new(64f, 64f);
        public Transform _powerImageTarget;
        public RectTransform _powerImageContainer;
        public Transform _powerPointsBack;
        public PowerPointEffectBar _powerPointEffectBar;
        public PowerPointVisual _powerPointVisual;
        public bool _spawnRewardIcons = true;

        public readonly List<Image> _powerImages = new();

        private readonly List<Tween> iconTweens = new();
        private ValueTween<float> barTween;
        private ValueTween<int> textTween;
        private VibrationTween punch;
        private Coroutine barRoutine, iconRoutine;
        /// <summary>
        /// The backing's resting position, taken in Start and written back by StopAll, since a
        /// punch killed midway would leave it off its place.
        /// </summary>
        private Vector3 _powerPointsBackTransformDefault;
        private bool _skipAnimation;
        /// <summary>
        /// Starts true so that a bar that has never run a reward does not keep its watchers
        /// waiting.
        /// </summary>
        private bool complete = true;
        private int shownPoints, shownTarget;

        /// <summary>True once the icons have landed (or when nothing runs).</summary>
        public bool IsAnimationProgressComplete => complete;

        protected internal override void Start()
        {
            if (_powerPointsBack != null) _powerPointsBackTransformDefault = _powerPointsBack.LocalPosition;
        }

        protected internal override void OnEnable()
        {
            _skipAnimation = false;
            complete = true;
        }

        protected internal override void OnDisable() => StopAll();

        protected internal override void OnDestroy() => StopAll();

        /// <summary>
        /// Runs one reward: the bar goes to <paramref name="size"/>, the text counts from <paramref name="rewardPoint"/>
        /// (the points before the reward) to <paramref name="startPoint"/>, out of <paramref name="endPoint"/>.
        /// </summary>
        public IEnumerator AnimatedProgressBarStart(Vector3 size, int startPoint, int endPoint, int rewardPoint, bool textAnimate)
        {
            // Cleared before the wait for the container, so the reward already counts as running
            // while an earlier one's icons are still there.
            complete = false;
            _skipAnimation = false;
            while (_powerImageContainer != null && _powerImageContainer.ChildCount > 0) yield return null;
            if (_spawnRewardIcons && _powerImageContainer != null)
            {
                // The icons must exist before FlyIcons starts, because it walks _powerImages.
                SpawnIcons();
                iconRoutine = StartCoroutine(FlyIcons());
            }
            yield return new WaitForSeconds(TEXT_DELAY);
            // Stopping barRoutine only reaches a run started through Run; this check also ends one
            // started directly from the public enumerator.
            if (_skipAnimation) yield break;
            if (textAnimate) CountText(rewardPoint, startPoint, endPoint);
            _powerPointEffectBar?.PlayAnimation();
            if (_progressBar != null)
            {
                // The tween keeps this transform even if _progressBar is reassigned. Only the X of
                // size is used; Y and Z scale stay as they are.
                Transform bar = _progressBar;
                barTween = Tweens.To(() => bar.LocalScale.X, x => bar.LocalScale = bar.LocalScale with { X = x }, size.X, COUNT_TIME)
                    .OnComplete(() => _powerPointEffectBar?.StopAnimation());
            }
            yield return new WaitForSeconds(COUNT_TIME);
            // A null iconRoutine means that no icons were spawned or that they have already
            // landed; otherwise FlyIcons sets the flag itself.
            if (iconRoutine == null) complete = true;
            barRoutine = null;
        }

        /// <summary>Called by the bar view, which keeps the routine so it can stop it.</summary>
        internal void Run(Vector3 size, int startPoint, int endPoint, int rewardPoint, bool textAnimate)
        {
            // Only the bar routine is replaced. Icons still in flight finish and are destroyed by
            // FlyIcons, which empties the container the new routine waits on.
            if (barRoutine != null) StopCoroutine(barRoutine);
            barRoutine = StartCoroutine(AnimatedProgressBarStart(size, startPoint, endPoint, rewardPoint, textAnimate));
        }

        /// <summary>Ends the reward at once; the view draws its final numbers afterwards.</summary>
        public void SkipAnimationProgress(bool skipComplete, bool destroyIcon)
        {
            // Stays set until the next reward or enable, so a routine that resumes after its wait
            // leaves without starting new tweens.
            _skipAnimation = true;
            StopAll(destroyIcon);
            if (skipComplete) complete = true;
        }

        public void DestroyAndClearIcon(bool destroy)
        {
            // With false the icons are only forgotten: their objects stay in the container, and
            // the next reward waits until something else removes them.
            if (destroy)
                for (int i = 0; i < _powerImages.Count; i++)
                    if (_powerImages[i] != null) GameObject.Destroy(_powerImages[i].GameObject);
            _powerImages.Clear();
        }

        private void StopAll(bool destroyIcons = true)
        {
            textTween?.Kill();
            barTween?.Kill();
            punch?.Kill();
            textTween = null;
            barTween = null;
            punch = null;
            if (_powerPointsBack != null) _powerPointsBack.LocalPosition = _powerPointsBackTransformDefault;
            if (barRoutine != null) StopCoroutine(barRoutine);
            if (iconRoutine != null) StopCoroutine(iconRoutine);
            barRoutine = iconRoutine = null;
            // The icon tweens are killed before the images they move are destroyed.
            for (int i = 0; i < iconTweens.Count; i++) iconTweens[i].Kill();
            iconTweens.Clear();
            DestroyAndClearIcon(destroyIcons);
            _powerPointEffectBar?.StopAnimation();
            complete = true;
        }

        private void CountText(int from, int to, int target)
        {
            // Set before the tween is built, because the tween reads its current value from
            // shownPoints. With from 40, to 60 and target 100, the text shows 40 at once and then
            // climbs to 60 out of 100.
            shownPoints = from;
            shownTarget = target;
            WriteText();
            textTween = Tweens.To(() => shownPoints, v =>
            {
                // Several updates can round to the same whole number; skipping those avoids
                // formatting the text again.
                if (v == shownPoints) return;
                shownPoints = v;
                WriteText();
            }, to, COUNT_TIME);
        }

        private void WriteText()
        {
            if (_pointsText != null)
                _pointsText.Value = string.Format(CultureInfo.InvariantCulture, PowerPointVisual.POINTS_FORMAT, shownPoints, shownTarget);
            // Without the zero check, a bar with no target would count as full at 0 points. The
            // sprite is only ever switched on here, at 100 of 100 but not at 99.
            if (shownTarget > 0 && shownPoints >= shownTarget) _powerPointVisual?.ChangeBarSprite(true);
        }

        private void SpawnIcons()
        {
            for (int i = 0; i < ICON_COUNT; i++)
            {
                RectTransform rect = RectTransform.CreateAnchored("PowerIcon", _powerImageContainer, new Vector2(0.5f, 0.5f), Vector2.Zero, _powerImageSize);
                rect.LocalRotation = GameRandom.Range(-60, 60);
                Image image = rect.GameObject.AddComponent<Image>();
                image.SpriteId = _powerImage;
                image.RaycastTarget = false;
                // Starts transparent so that FlyIcons can fade it in while it scatters.
                image.Color = image.Color.WithAlpha(0f);
                _powerImages.Add(image);
            }
        }

        private IEnumerator FlyIcons()
        {
            for (int i = 0; i < _powerImages.Count; i++)
            {
                Image icon = _powerImages[i];
                iconTweens.Add(icon.TweenFade(1f, ICON_SPREAD_TIME));
                iconTweens.Add(icon.Transform.TweenLocalPosition(RandomSpot(), ICON_SPREAD_TIME));
            }
            yield return new WaitForSeconds(ICON_PAUSE);
            if (_skipAnimation) yield break;
            if (_powerPointsBack != null) punch = _powerPointsBack.PunchPosition(new Vector3(0f, 10f, 0f), 1f, 30, 1f);
            EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_POWER_POINT);
            // A world position, unlike the local scatter spots, so the target may sit under a
            // different parent than the icons.
            Vector3 target = _powerImageTarget?.Position ?? Vector3.Zero;
            for (int i = 0; i < _powerImages.Count; i++)
            {
                float time = LandingTime(i);
                Transform icon = _powerImages[i].Transform;
                iconTweens.Add(icon.TweenPosition(target, time));
                iconTweens.Add(icon.TweenLocalRotation(0f, time));
            }
            yield return new WaitForSeconds(ICON_PAUSE);
            if (_skipAnimation) yield break;
            // Cleared so the bar routine, which ends about 0.1 s later, sees that the icons are
            // done.
            iconRoutine = null;
            complete = true;
            iconTweens.Clear();
            DestroyAndClearIcon(true);
        }

        /// <summary>The icons land one after another: the first in 0.3 s, each next one 0.7/8 s later.</summary>
        public static float LandingTime(int index) => FIRST_LANDING_TIME + index * (LANDING_SPREAD / ICON_COUNT);

        // Half the icons scatter to the right of the bar, half to the left.
        private static Vector3 RandomSpot()
        {
            // No icon settles with a local x between -260 and 260, which keeps the middle clear.
            float x = GameRandom.Range(0, 100) <= 50 ? GameRandom.Range(260, 350) : GameRandom.Range(-350, -260);
            return new Vector3(x, GameRandom.Range(-150, 320), 0f);
        }
    }
}
