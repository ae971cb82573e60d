using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;
using platform.tween;
using platform.ui;
using progression;

namespace results.debriefing
{
    /// <summary>
    /// A rank badge of the debriefing, the player's or the opponent's: it shows the rank the side had before the
    /// match and pops in when the figures arrive.
    /// </summary>
    public sealed class RankBarAnimation : Behaviour
    {
        public const float PopDuration = 0.5f;

        public bool _isPlayer = true;
        public Image _rankIcon;
        public Text _rankText;
        public DebriefingProgressBarAnimation _progressBar;

        private readonly Subscriptions subs = new();
        private MatchResult result = MatchResult.Default;
        // The range pictures, as the rank bar under the badge draws them.
        private readonly RankSprite sprites = RankSprite.Shipped;

        public MatchResult Result => result;
        public int ShownRank { get; private set; }

        protected internal override void Awake()
        {
            Transform.LocalScale = Vector3.Zero;
            subs.On(DebriefingEvents.SET_ITEM_START_POSITION, () => Transform.LocalScale = Vector3.Zero)
                .On<(Rank, MatchResult)>(DebriefingEvents.RANK_SEND_BEFORE_ACCRUAL_REWARD, OnSendRankBeforeAccrual);
        }

        protected internal override void OnDestroy() => subs.Clear();

        // The opponent's badge reads the invented rank, which the progress view builds on the same event: wait a frame for it.
        public void OnSendRankBeforeAccrual((Rank rank, MatchResult result) pair)
        {
            MatchResult r = pair.result;
            result = _isPlayer ? r : r switch { MatchResult.Won => MatchResult.Lose, MatchResult.Lose => MatchResult.Won, MatchResult.Draw => MatchResult.Draw, _ => result };
            Rank shown = _isPlayer ? pair.rank : _progressBar?.EnemyRankModel;
            if (!_isPlayer) Tweens.DelayedCall(0f, () => Show(_progressBar?.EnemyRankModel)).SetTarget(this);
            else Show(shown);
        }

        private void Show(Rank rank)
        {
            if (rank == null) return;
            ShownRank = rank.GetRank();
            if (_rankIcon != null) _rankIcon.SpriteId = sprites.For(rank.GetRank());
            if (_rankText != null) _rankText.Value = rank.GetRank().ToString(System.Globalization.CultureInfo.InvariantCulture);
            StartRankAnimation();
        }

        public void StartRankAnimation()
        {
            Tweens.Kill(Transform);
            Transform.LocalScale = Vector3.Zero;
            Transform.TweenScale(1f, PopDuration).SetEase(Ease.OutBack).SetTarget(Transform)
                .OnComplete(() => EventManager.Invoke(DebriefingEvents.DEBRIEFING_SOUND_SHOW_FIRST_WINDOW));
        }
    }
}
