namespace core.Dialogs
{
    public enum DialogState
    {
        /// <summary>Requested, not yet being shown.</summary>
        Queued = 0,
        /// <summary>Show started, waiting for it to finish.</summary>
        Showing = 1,
        /// <summary>Shown and interactive.</summary>
        Open = 2,
        /// <summary>Hide started, waiting for it to finish.</summary>
        Hiding = 3,
        /// <summary>Hidden but still on the shown stack; it comes back when it is on top again.</summary>
        Hidden = 4,
        /// <summary>Hidden and taken off the stack.</summary>
        Closed = 5,
    }
}
