using ui.kit;

namespace core.Dialogs
{
    /// <summary>One request of a dialog, waiting in the queue or standing on the shown stack.</summary>
    public sealed class DialogQueueItem : IComparable
    {
        public DialogQueueItem(BaseDialog dialog, int priority, object[] dialogParams)
        {
            Dialog = dialog;
            Priority = priority;
            DialogParams = dialogParams ?? Array.Empty<object>();
        }

        /// <summary>The template until the item is first shown, then the live dialog.</summary>
        public BaseDialog Dialog { get; internal set; }

        public int Priority { get; }
        public object[] DialogParams { get; }
        public DialogContainer Container { get; internal set; }

        /// <summary>Ascending by priority; anything that is not an item counts as smaller.</summary>
        public int CompareTo(object obj) => obj is DialogQueueItem other ? Priority.CompareTo(other.Priority) : 1;
    }
}
