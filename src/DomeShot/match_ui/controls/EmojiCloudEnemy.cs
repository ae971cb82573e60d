using configs.Constants;
using core.eventsystem;
using match;
using match_ui.hud;
using platform.engine;

namespace match_ui.controls
{
    /// <summary>
    /// The bot's cloud. The bot answers within limits: a few emoji per match, a chance that thins with its
    /// difficulty, the two requests after each shown emoji dropped, never the same emoji twice in a row, and never
    /// over its own speech cloud.
    /// </summary>
    public sealed class EmojiCloudEnemy : EmojiCloud
    {
        public const int COUNT_SKIP = 2;

        public EmojiBotSetting _emojiBotSetting;
        public SpeechCloudVisual _speechCloudVisual;
        private Emoji _lastEmoji;
        private bool _skipNext;
        private int _countShow, _countSkip;
        private readonly Subscriptions subs = new();

        public int CountShow => _countShow;

        protected internal override void OnEnable()
        {
            _countSkip = 0;
            _skipNext = false;
            base.OnEnable();
        }

        protected override void AddListener()
        {
            if (subs.IsListening) return;
            subs.On<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, ShowCloud)
                .On(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY_ORDER, MoveBehind)
                .On(EmojiEvent.EMOJI_CLOD_FORCE_CLOSE_ENEMY, ForceClose)
                .On(GameEvents.GAME_START, ResetCount);
        }

        protected override void RemoveListener() => subs.Clear();

        public override void ShowCloud(Emoji emoji)
        {
            if (IsActive || (_speechCloudVisual != null && _speechCloudVisual.SpeechCloudEnabled())) return;
            if (_skipNext)
            {
                _countSkip += 1;
                if (_countSkip > COUNT_SKIP - 1) _skipNext = false;
                return;
            }
            if (_emojiBotSetting == null || _countShow >= _emojiBotSetting._countEmojiForMatch) return;
            if (!ChancePasses(_emojiBotSetting._chanceBotShow, BotDifficulty(), GameRandom.Range(0, 100))) return;
            if (emoji == _lastEmoji) return;

            EventManager.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_PLAYER_ORDER);
            base.ShowCloud(emoji);
            _lastEmoji = emoji;
            _skipNext = true;
            _countShow += 1;
            _countSkip = 0;
        }

        /// <summary>The chance in percent, divided by the difficulty level plus one, against a roll of 0 to 99.</summary>
        public static bool ChancePasses(int chance, int difficulty, int roll) => chance / (float)(difficulty + 1) >= roll;

        private static int BotDifficulty() =>
            BaseGameManager.Instance?.AiPlayer is bots.BaseAI ai ? (int)ai.BotSettings.BotDifficulty : 0;

        private void MoveBehind()
        {
            if (_emojiCloudSetting != null) SetOrder(_emojiCloudSetting._orderInSub);
        }

        private void ResetCount() => _countShow = 0;
    }
}
