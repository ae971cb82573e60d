/*
 * Keeps two separate records of boxes, a count for each kind and an ordered queue, together with
 * the character indexes obtained from boxes. The count methods never touch the queue and the queue
 * methods never touch the counts, so a caller that needs both to agree has to change both. Boxes
 * join the queue at the tail; they can be looked at or taken from either end. Only the single-box
 * AddInBoxSequence raises events.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;

namespace data.save
{
    /// <summary>Box counts, the queue of earned boxes (head first) and the characters that came out of boxes.</summary>
    public sealed class BoxData : Data, IBox
    {
        private BoxDataSave _boxDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _boxDataSave = new BoxDataSave();
            if (save != null) save.BoxDataSave = _boxDataSave;
        }

        public override void SaveData(Save save) => save.BoxDataSave = _boxDataSave;

        public override void GetLoadedData(Save save)
        {
            _boxDataSave = save.BoxDataSave ?? new BoxDataSave();
            // A save may lack these lists, and the methods below use them without a null check, so
            // empty ones are put in here.
            _boxDataSave.CharactersThatOpenedFromBox ??= new List<int>();
            _boxDataSave.BoxSequence ??= new List<BoxDataType>();
        }

        public override int GetIntData(Enum dataType)
        {
            // The pattern matches both the enumeration type and the value, so a null key or an
            // equal number from another enumeration falls through to 0.
            if (dataType is BoxDataType.SimpleBox) return _boxDataSave.NumberOfSimpleBox;
            if (dataType is BoxDataType.BigBox) return _boxDataSave.NumberOfBigBox;
            return 0;
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (dataType is BoxDataType.SimpleBox) _boxDataSave.NumberOfSimpleBox = value;
            else if (dataType is BoxDataType.BigBox) _boxDataSave.NumberOfBigBox = value;
            else CustomLog.Send("Data type not found!");
        }

        public override void IncrementIntData(Enum dataType, int value)
        {
            // Adds without bounds, so a negative value can take the count below zero.
            if (dataType is BoxDataType.SimpleBox) _boxDataSave.NumberOfSimpleBox += value;
            else if (dataType is BoxDataType.BigBox) _boxDataSave.NumberOfBigBox += value;
            else CustomLog.Send("Data type not found!");
        }

        public int GetNumberOfBox(BoxDataType boxDataType) => GetIntData(boxDataType);
        public void SetNumberOfBox(BoxDataType boxDataType, int value) => SetIntData(boxDataType, value);
        public void IncreaseNumberOfBox(BoxDataType boxDataType, int value) => IncrementIntData(boxDataType, value);

        /// <summary>The live list of character indexes.</summary>
        public List<int> GetCharactersWereThatOpenedFromBox() => _boxDataSave.CharactersThatOpenedFromBox;

        /// <summary>
        /// Repeats are kept: adding the same index twice leaves two entries.
        /// </summary>
        public void SetCharacterThatWasOpenedFromBox(int characterIndex) => _boxDataSave.CharactersThatOpenedFromBox.Add(characterIndex);

        /// <summary>Queues one box and tells the box track.</summary>
        public void AddInBoxSequence(BoxDataType boxDataType)
        {
            // The box is queued before the events are raised, so handlers that read the queue
            // already find it there.
            _boxDataSave.BoxSequence.Add(boxDataType);
            EventManager.Invoke(RespectRewardEvents.CHECK_VISIBILITY);
            EventManager.Invoke(RespectRewardEvents.ON_ADD_BOX_TO_SEQUENCE);
        }

        /// <summary>Queues <paramref name="count"/> boxes quietly.</summary>
        public void AddInBoxSequence(BoxDataType boxDataType, int count)
        {
            // A count of zero or less adds nothing.
            for (int i = 0; i < count; i++) _boxDataSave.BoxSequence.Add(boxDataType);
        }

        public BoxDataType CheckFirstBoxInSequence() => Peek(0);

        public BoxDataType CheckLastBoxInSequence() => Peek(_boxDataSave.BoxSequence.Count - 1);

        /// <summary>Removes and returns the head, or the last box; an empty queue gives <see cref="BoxDataType.SimpleBox"/> and stays empty.</summary>
        public BoxDataType TakeFromBoxSequence(bool firstInSequence)
        {
            List<BoxDataType> sequence = _boxDataSave.BoxSequence;
            if (sequence.Count == 0)
            {
                CustomLog.SendWarning("The box sequence is empty; there is no box to take.");
                return BoxDataType.SimpleBox;
            }
            // For a queue of Simple, Big, Big the head is index 0 and the last box is index 2;
            // removing the head shifts the others down by one.
            int index = firstInSequence ? 0 : sequence.Count - 1;
            BoxDataType box = sequence[index];
            sequence.RemoveAt(index);
            return box;
        }

        /// <summary>
        /// Drops the head without returning it; unlike TakeFromBoxSequence, it gives no warning on
        /// an empty queue.
        /// </summary>
        public void RemoveBoxFromSequence()
        {
            if (_boxDataSave.BoxSequence.Count > 0) _boxDataSave.BoxSequence.RemoveAt(0);
        }

        public void ClearBoxSequence() => _boxDataSave.BoxSequence.Clear();

        /// <summary>
        /// The length of the queue, not the sum of the two counts.
        /// </summary>
        public int GetNumberOfAllBoxes() => _boxDataSave.BoxSequence.Count;

        /// <summary>
        /// SimpleBox is also a real queued value, so a caller that must tell an empty queue from a
        /// simple box checks GetNumberOfAllBoxes first. For an empty queue CheckLastBoxInSequence
        /// passes -1, and the count check returns before that index is used.
        /// </summary>
        private BoxDataType Peek(int index)
        {
            List<BoxDataType> sequence = _boxDataSave.BoxSequence;
            if (sequence.Count == 0)
            {
                CustomLog.SendWarning("The box sequence is empty.");
                return BoxDataType.SimpleBox;
            }
            return sequence[Math.Max(index, 0)];
        }
    }
}
