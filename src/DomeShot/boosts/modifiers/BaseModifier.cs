using match;

namespace boosts.modifiers
{
    /// <summary>
    /// One rule change of a match. Plain object: the controller hands it the bot, the player and the ball it asks for,
    /// applies it when a match starts and disables it when the match ends.
    /// </summary>
    public abstract class BaseModifier
    {
        /// <summary>The wait of periodic modifiers between being applied and their first action.</summary>
        public const float START_MATCH_DELAY = 3.35f;

        protected bool _matchActive;
        protected BasicCharacter _bot;
        protected BasicCharacter _player;
        protected Ball _ball;

        /// <summary>The kind this modifier was built for; the controller finds and replaces modifiers by it.</summary>
        public abstract ModifierKind Kind { get; }

        public bool MatchActive => _matchActive;

        public BasicCharacter Bot => _bot;
        public BasicCharacter Player => _player;
        public Ball Ball => _ball;

        public virtual void Apply() => _matchActive = true;

        public virtual void Disable() => _matchActive = false;

        public virtual bool NeedBot => false;

        public virtual bool NeedPlayer => false;

        public virtual bool NeedBall => false;

        public void SetBot(BasicCharacter bot) => _bot = bot;

        public void SetPlayer(BasicCharacter player) => _player = player;

        public void SetBall(Ball ball) => _ball = ball;
    }
}
