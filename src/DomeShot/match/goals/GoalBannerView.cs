/*
 * Turns the announcer's current animator state into moving UI. Each LateUpdate compares the
 * state's hash with the last one handled, and on a change Enter switches the banner and the
 * countdown on or off and sets the ribbon and title. PoseBanner or PoseCountdown then works out
 * position, scale, rotation and alpha from the state's time alone, so nothing adds up from frame
 * to frame and a restarted state simply poses from its start. GoalScreen builds the objects and
 * fills the public fields.
 */
using System.Numerics;
using platform.engine;
using platform.localization;
using platform.render.animation;
using platform.render;
using platform.ui;

namespace match.goals
{
    /// <summary>
    /// Draws what the announcer's animator plays: the gold "goal" ribbon that flies in from the scoring side with
    /// rays turning behind it, the big kick-off numbers, and the finishing-move ribbon. It reads the current state
    /// and its time each frame and only moves and recolours what it built.
    /// </summary>
    public sealed class GoalBannerView : Behaviour
    {
        public const string GOAL_TERM = "Match/Goal.Title";
        public const string GO_TERM = "Match/Countdown.Go";
        public const float DigitFontSize = 260f, GoFontSize = 140f;
        public const string FINISHING_MOVE_TERM = "Match/Goal.FinishingMove";
        public const string PLAYER_GOAL_RIBBON = "ui/ribbon/gold";
        public const string OPPONENT_GOAL_RIBBON = "ui/ribbon/blue";
        private static readonly string[] Digits = { "3", "2", "1" };

        public Animator _animator;
        public RectTransform _banner;
        public CanvasGroup _bannerGroup;
        public Image _ribbon;
        public RectTransform _rays;
        public RectTransform[] _sparkles = Array.Empty<RectTransform>();
        public OutlinedLabel _title;
        public RectTransform _countdown;
        public CanvasGroup _countdownGroup;
        public Image _countdownRibbon;
        public RectTransform _countdownGlow;
        public OutlinedLabel _number;

        /// <summary>
        /// Hash of the state Enter last handled; texts and sprites of the banner change only when
        /// the animator's hash differs from it.
        /// </summary>
        private int _shownState;
        /// <summary>
        /// Index into Digits, with 3 standing for the start word; -2 matches no index, so the next
        /// countdown frame has to set its text.
        /// </summary>
        private int _shownDigit = -2;
        private float _direction = 1f;

        /// <summary>
        /// The hashes come from the same constants GoalBannerStates names its states with, so a
        /// renamed constant stays in step on both sides.
        /// </summary>
        private static readonly int Default = Animator.StringToHash(GoalController.DEFAULT);
        private static readonly int GoalLeft = Animator.StringToHash(GoalController.SHOW_ANIMATION_FROM_LEFT);
        private static readonly int GoalRight = Animator.StringToHash(GoalController.SHOW_ANIMATION_FROM_RIGHT);
        private static readonly int ReversedLeft = Animator.StringToHash(GoalController.SHOW_REVERSED_ANIMATION_FROM_LEFT);
        private static readonly int ReversedRight = Animator.StringToHash(GoalController.SHOW_REVERSED_ANIMATION_FROM_RIGHT);
        private static readonly int Countdown = Animator.StringToHash(GoalController.START_COUNTDOWN_NAME);
        private static readonly int Fatality = Animator.StringToHash(GoalController.FATALITY_COUNTDOWN_NAME);

        /// <summary>The digit or word the countdown shows now ("3", "2", "1", the start word), or null.</summary>
        public string CountdownText => _countdown != null && _countdown.GameObject.ActiveSelf ? _number?.Value : null;
        public bool BannerShown => _banner != null && _banner.GameObject.ActiveSelf;
        /// <summary>
        /// The title keeps its last text while hidden, so the banner's active flag decides whether
        /// there is a text to report.
        /// </summary>
        public string BannerText => BannerShown ? _title?.Value : null;
        public string RibbonSprite => _ribbon?.SpriteId;
        /// <summary>+1 when the banner flies in from the left, -1 from the right.</summary>
        public float BannerDirection => _direction;

        protected internal override void LateUpdate()
        {
            if (_animator == null) return;
            AnimatorStateInfo info = _animator.GetCurrentStateInfo(0);
            // Without a valid state the view falls back to idle, which hides both the banner and
            // the countdown.
            int state = info.IsValid ? info.ShortNameHash : Default;
            if (state != _shownState) Enter(state);
            float t = Math.Clamp(info.NormalizedTime, 0f, 1f);
            // Banners take progress from 0 to 1, clamped so that a late frame holds the end pose.
            // The countdown takes unclamped seconds, because its digits change on whole seconds.
            if (state == GoalLeft || state == GoalRight || state == ReversedLeft || state == ReversedRight || state == Fatality) PoseBanner(t, info.Length);
            else if (state == Countdown) PoseCountdown(info.NormalizedTime * info.Length);
        }

        private void Enter(int state)
        {
            _shownState = state;
            bool goal = state == GoalLeft || state == GoalRight || state == ReversedLeft || state == ReversedRight;
            bool banner = goal || state == Fatality;
            _banner?.GameObject.SetActive(banner);
            _countdown?.GameObject.SetActive(state == Countdown);
            // Forgets the last digit, so a new countdown sets text, colour, size and ribbon again
            // even if it starts on the digit shown last.
            _shownDigit = -2;
            // Idle and the countdown leave the direction, ribbon and title as the last banner set
            // them.
            if (!banner) return;
            // The ribbon flies in from the half of the character who scored ("GoalRight": the ball went into the
            // right-hand zone, scored from the left). The reversed states belong to a player on the right, so
            // they swap whose goal it is: gold for the player's goals, blue for the opponent's.
            _direction = state == GoalLeft || state == ReversedLeft ? -1f : 1f;
            bool playersGoal = state == GoalRight || state == ReversedLeft;
            // The finishing move is no goal and takes the plain ribbon, whatever playersGoal
            // holds.
            if (_ribbon != null) _ribbon.SpriteId = !goal ? "ui/ribbon" : playersGoal ? PLAYER_GOAL_RIBBON : OPPONENT_GOAL_RIBBON;
            _title?.SetText(Localization.Translate(goal ? GOAL_TERM : FINISHING_MOVE_TERM));
        }

        private void PoseBanner(float t, float length)
        {
            // Shares of the state's length: a 2.0 s goal flies in for 0.32 s, rests until 1.64 s
            // and leaves in the last 0.36 s.
            const float inEnd = 0.16f, outStart = 0.82f;
            float x;
            float alpha = 1f;
            // BackOut runs from 0 to 1 but peaks near 1.1, so with direction +1 the banner starts
            // at x = -1500, slides about 150 past the centre and settles at 0.
            if (t < inEnd) x = -_direction * 1500f * (1f - Ease.BackOut(t / inEnd));
            else if (t < outStart) x = 0f;
            else
            {
                // Restarts at 0 when the exit begins, so position and alpha carry on from the
                // resting pose without a jump.
                float u = (t - outStart) / (1f - outStart);
                x = _direction * 1500f * Ease.QuadIn(u);
                alpha = 1f - u;
            }
            if (_banner != null) _banner.AnchoredPosition = new Vector2(x, 170f);
            if (_bannerGroup != null) _bannerGroup.Alpha = alpha;

            float seconds = t * length;
            // The sine starts at 0 when the fly-in ends, so the title does not jump in size. Its
            // swing of 6 percent dies out at t = 0.785 (0.16 + 1 / 1.6), before the exit starts at
            // 0.82.
            float pulse = t < inEnd ? 1f : 1f + 0.06f * MathF.Sin((seconds - inEnd * length) * 9f) * MathF.Max(0f, 1f - (t - inEnd) * 1.6f);
            if (_title != null) _title.Root.LocalScale = new Vector3(pulse, pulse, 1f);
            if (_rays != null)
            {
                float grow = Math.Clamp(t / inEnd, 0f, 1f);
                _rays.LocalEulerAngles = new Vector3(0f, 0f, seconds * 40f);
                _rays.LocalScale = new Vector3(grow, grow, 1f);
            }
            for (int i = 0; i < _sparkles.Length; i++)
            {
                // The 1.7 step per index keeps the sparkles out of phase; each swings between 0.55
                // and 1 in scale.
                float phase = seconds * 5f + i * 1.7f;
                float s = 0.55f + 0.45f * MathF.Abs(MathF.Sin(phase));
                _sparkles[i].LocalScale = new Vector3(s, s, 1f);
                _sparkles[i].LocalEulerAngles = new Vector3(0f, 0f, phase * 20f);
            }
        }

        private void PoseCountdown(float seconds)
        {
            int whole = (int)MathF.Floor(seconds);
            // Caps at 3, so any time from 3.0 on shows the start word: 1.4 s gives index 1, the
            // "2", and 3.5 s gives the word.
            int digit = whole < Digits.Length ? whole : Digits.Length;
            if (digit != _shownDigit)
            {
                _shownDigit = digit;
                bool go = digit >= Digits.Length;
                _number?.SetText(go ? Localization.Translate(GO_TERM) : Digits[digit]);
                _number?.SetFace(go ? Color.FromHex("#FFFFFF") : Color.FromHex("#FFD54A"));
                // The word sits inside its ribbon's band; the digits stand free and large.
                _number?.SetFontSize(go ? GoFontSize : DigitFontSize);
                _countdownRibbon?.GameObject.SetActive(go);
            }
            float local = seconds - whole;
            float from = digit >= Digits.Length ? 1.2f : 1.9f;
            // Lands from 1.9 times the size for a digit, or 1.2 for the word, within 0.22 s;
            // BackOut's overshoot dips it just below 1 before it settles.
            float pop = local < 0.22f ? from - (from - 1f) * Ease.BackOut(local / 0.22f) : 1f;
            // A digit fades over the last 0.2 s of its second: at 1.9 s local is 0.9 and alpha
            // 0.5. The word fades over the state's last 0.3 s instead, since 3.9 comes before its
            // second is full; the clamp holds it at 0 afterwards.
            float alpha = digit >= Digits.Length ? Math.Clamp((GoalBannerStates.COUNTDOWN_LENGTH - seconds) / 0.3f, 0f, 1f) : local > 0.8f ? 1f - (local - 0.8f) / 0.2f : 1f;
            if (_number != null) _number.Root.LocalScale = new Vector3(pop, pop, 1f);
            if (_countdownGroup != null) _countdownGroup.Alpha = alpha;
            if (_countdownGlow != null)
            {
                float g = 0.8f + 0.2f * MathF.Sin(seconds * 6f);
                _countdownGlow.LocalScale = new Vector3(g, g, 1f);
                _countdownGlow.LocalEulerAngles = new Vector3(0f, 0f, seconds * 30f);
            }
        }

        private static class Ease
        {
            public static float QuadIn(float t) => t * t;

            public static float BackOut(float t)
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                float u = t - 1f;
                // With u = t - 1 the curve gives 0 at t = 0 and 1 at t = 1, passing above 1 on the
                // way.
                return 1f + c3 * u * u * u + c1 * u * u;
            }
        }
    }
}
