using match;

namespace boosts
{
    /// <summary>The base of the boosts that act on the characters themselves.</summary>
    public class PlayerBasicBoost : BasicSpell
    {
        public BasicCharacter _player;

        protected internal override void Awake()
        {
            base.Awake();
            _player = GetComponent<BasicCharacter>();
        }

    }
}
