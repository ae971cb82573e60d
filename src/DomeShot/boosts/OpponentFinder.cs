using match;
using platform.engine;

namespace boosts
{
    /// <summary>Finds the caster's opponent: the first character in the scene that is not the caster.</summary>
    public static class OpponentFinder
    {
        public static BasicCharacter Find(BasicCharacter caster)
        {
            if (caster == null) return null;
            BasicCharacter[] all = GameObject.FindObjectsOfType<BasicCharacter>();
            for (int i = 0; i < all.Length; i++)
                if (all[i] != caster) return all[i];
            return null;
        }
    }
}
