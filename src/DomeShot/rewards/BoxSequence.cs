using configs.Constants;
using platform.storage;

namespace rewards
{
    /// <summary>
    /// Where the token boxes stand in their repeating order: so many simple boxes, then one big box. The position is a
    /// preference; below the maximum the next box is simple, at the maximum it is big.
    /// </summary>
    public sealed class BoxSequence
    {
        public const string BOX_REWARD_SEQUENCE_KEY = PreferenceKeyCatalogue.Rewards.BOX_REWARD_SEQUENCE_KEY;

        private readonly int _maxSimpleBoxSequence;

        public BoxSequence(int maxSimpleBoxSequence) => _maxSimpleBoxSequence = maxSimpleBoxSequence;

        public int OrdinalNumberInSequence() => Preferences.GetInt(BOX_REWARD_SEQUENCE_KEY);
        public void IncreaseSequence() => Preferences.SetInt(BOX_REWARD_SEQUENCE_KEY, OrdinalNumberInSequence() + 1);
        public static void ClearSequence() => Preferences.SetInt(BOX_REWARD_SEQUENCE_KEY, 0);
        public bool IsOrdinalBoxBig() => OrdinalNumberInSequence() == _maxSimpleBoxSequence;
        public int GetMaxSimpleBoxForSequence() => _maxSimpleBoxSequence;

        public void NextBoxInSequence()
        {
            if (OrdinalNumberInSequence() == _maxSimpleBoxSequence) ClearSequence();
            else IncreaseSequence();
        }
    }
}
