using configs.Constants;
using data.catalogue;
using data.save;
using platform.storage;

namespace rewards
{
    /// <summary>
    /// Where the token boxes stand in their repeating order: so many simple boxes, then one big box. The position is a
    /// preference; below the maximum the next box is simple, at (or past) the maximum it is big.
    /// </summary>
    public sealed class BoxSequence
    {
        public const string BOX_REWARD_SEQUENCE_KEY = PreferenceKeyCatalogue.Rewards.BOX_REWARD_SEQUENCE_KEY;

        private readonly int _maxSimpleBoxSequence;

        public BoxSequence(int maxSimpleBoxSequence) => _maxSimpleBoxSequence = maxSimpleBoxSequence;

        public int OrdinalNumberInSequence() => Preferences.GetInt(BOX_REWARD_SEQUENCE_KEY);
        public void IncreaseSequence() => Preferences.SetInt(BOX_REWARD_SEQUENCE_KEY, OrdinalNumberInSequence() + 1);
        public static void ClearSequence() => Preferences.SetInt(BOX_REWARD_SEQUENCE_KEY, 0);
        // A position past the maximum (the maximum was lowered remotely) is the big box, as the price walk reads it.
        public bool IsOrdinalBoxBig() => OrdinalNumberInSequence() >= _maxSimpleBoxSequence;
        public int GetMaxSimpleBoxForSequence() => _maxSimpleBoxSequence;

        public void NextBoxInSequence()
        {
            if (IsOrdinalBoxBig()) ClearSequence();
            else IncreaseSequence();
        }

        /// <summary>Whether the first owned box is a big box (the owned queue, not the position).</summary>
        public static bool IsCurrentBoxBig() => FirstOwnedIs(BoxDataType.BigBox);

        /// <summary>Whether the first owned box is a mega box.</summary>
        public static bool IsCurrentBoxMegaBox() => FirstOwnedIs(BoxDataType.MegaBox);

        private static bool FirstOwnedIs(BoxDataType kind)
        {
            if (!GetData.IsInitialized) return false;
            BoxData boxes = GetData.Get<BoxData>();
            return boxes.GetNumberOfAllBoxes() > 0 && boxes.CheckFirstBoxInSequence() == kind;
        }
    }
}
