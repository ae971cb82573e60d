using data.catalogue;
using match;

namespace tutorial.hints
{
    /// <summary>The friendly-fire watch: marked when an explosive super-kick ball hurts the player's own character, if it is one of the listed.</summary>
    public sealed class CheckFriendlyFire : HintTargetingChecker
    {
        public List<CharacterNames> _characterNamesArray = new();

        public void CheckDamage()
        {
            BasicCharacter player = BaseGameManager.Instance?.Player;
            if (player != null && _characterNamesArray.Contains(player.CharacterName)) Mark();
        }
    }
}
