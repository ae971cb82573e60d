using System.Numerics;
using data.configs;
using platform.engine;

namespace match_ui.controls
{
    /// <summary>How the emoji panel slides in and out.</summary>
    public sealed class EmojiPanelSetting
    {
        [ValueRange(0.01d, 5d)] public float _switchAnimationDuration;
        /// <summary>How far past its resting place the panel overshoots while it opens.</summary>
        [AnyValue] public float _offset;
    }

    /// <summary>How a cloud opens, stays and closes, and where it is drawn.</summary>
    public sealed class EmojiCloudSetting
    {
        [ValueRange(0.01d, 5d)] public float _timeOpenAnimation;
        [ValueRange(0.01d, 5d)] public float _timeCloseAnimation;
        [ValueRange(0.01d, 30d)] public float _timeToClose;
        /// <summary>The drawing order of the cloud shown last, and of the one behind it.</summary>
        public int _orderInStart, _orderInSub;
        public Vector2 _change, _scaleEnd, _startPosition, _endPosition;
    }

    /// <summary>How talkative the bot is with emoji.</summary>
    public sealed class EmojiBotSetting
    {
        [ValueRange(0d, 20d)] public int _countEmojiForMatch;
        /// <summary>The chance in percent at the easiest difficulty; each difficulty level divides it further.</summary>
        [ValueRange(0d, 100d)] public int _chanceBotShow;
    }

    /// <summary>One emoji of the panel: its picture and how it sits inside a cloud.</summary>
    public sealed class EmojiLook
    {
        public string Name;
        public string SpriteId;
        [ValueRange(0.1d, 3d)] public float Scale;
        [AnyValue] public float PositionX;
    }

    /// <summary>Which emoji the bot sends for each of its reactions, by emoji name.</summary>
    public sealed class EmojiBotReactions
    {
        public string GoalMiss, OnGoal, Fall, OverDamage, OwnGoalByPlayer, OwnGoalByBot;
    }

    /// <summary>The emoji set, the panel, the two clouds and the bot's limits, read once per run.</summary>
    public sealed class EmojiConfig
    {
        public const string PATH = "dataFiles/emojiConfig";

        public EmojiPanelSetting Panel;
        public EmojiCloudSetting PlayerCloud;
        public EmojiCloudSetting EnemyCloud;
        public EmojiBotSetting Bot;
        public EmojiBotReactions BotReactions;
        public List<EmojiLook> Emoji;

        private sealed class Loaded { public EmojiConfig Value; }

        public static EmojiConfig Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= Complete(ConfigAssets.LoadOrEmpty<EmojiConfig>(PATH));
            }
        }

        private static EmojiConfig Complete(EmojiConfig c)
        {
            c.Panel ??= new EmojiPanelSetting { _switchAnimationDuration = 0.3f };
            c.PlayerCloud ??= new EmojiCloudSetting();
            c.EnemyCloud ??= new EmojiCloudSetting();
            c.Bot ??= new EmojiBotSetting();
            c.BotReactions ??= new EmojiBotReactions();
            c.Emoji ??= new List<EmojiLook>();
            return c;
        }
    }
}
