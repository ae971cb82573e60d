using core;
using data.catalogue;
using match;
using platform.engine;

namespace tutorial.hints
{
    /// <summary>The friendly-fire hint's watch: marked when the player's own explosion hurts a character that can blow itself up.</summary>
    public sealed class CheckFriendlyFire : Behaviour
    {
        public List<CharacterNames> _characterNamesArray = new();

        public bool IsMarked { get; private set; }

        public void CheckDamage()
        {
            BasicCharacter player = BaseGameManager.Instance?.Player;
            if (player != null && _characterNamesArray.Contains(player.CharacterName)) IsMarked = true;
        }
    }
}
