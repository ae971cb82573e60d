using core.Dialogs;
using core.eventsystem;
using platform.localization;
using platform.storage;
using platform.ui;

namespace ui.dialogs
{
    /// <summary>
    /// Tells the player that stored data was damaged and set aside, or that progress cannot be saved, one line per
    /// problem it is shown with; OK or the back key closes it and the game goes on.
    /// </summary>
    public class StoredDataDialog : BaseDialog
    {
        public Text _body;

        private StorageProblem[] problems = Array.Empty<StorageProblem>();
        private readonly Subscriptions subs = new();
        private Action closeHandler;

        public IReadOnlyList<StorageProblem> Problems => problems;

        /// <summary>The line that tells one problem, in the current language.</summary>
        public static string Describe(StorageProblem problem)
        {
            bool cannotWrite = problem.Kind == StorageProblemKind.CannotWrite;
            string term = cannotWrite ? CommonDialogTerms.STORED_DATA_CANNOT_WRITE : CommonDialogTerms.STORED_DATA_SET_ASIDE;
            // A reason ends where the sentence does, so one ending with its own full stop is not doubled.
            string detail = cannotWrite ? problem.Detail.TrimEnd('.', ' ') : problem.Detail;
            // Replaced rather than formatted: a translation with a stray brace must not lose the line.
            return Localization.Translate(term).Replace("{0}", detail, StringComparison.Ordinal);
        }

        protected internal override void Awake()
        {
            base.Awake();
            closeHandler = OnCloseButtonClick;
        }

        protected internal override void OnEnable()
        {
            SystemBackButton.TakeControl(closeHandler);
            subs.Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            SystemBackButton.ReturnControl();
        }

        public override void ApplyParams(object[] parameters)
        {
            var given = new List<StorageProblem>();
            if (parameters != null)
                foreach (object p in parameters)
                    if (p is StorageProblem problem) given.Add(problem);
            problems = given.ToArray();
            Refresh();
        }

        private void OnLanguageChanged(string language) => Refresh();

        private void Refresh()
        {
            if (_body == null) return;
            // One failing folder often stops several files for the same reason: the player reads it once.
            var lines = new List<string>(problems.Length);
            foreach (StorageProblem problem in problems)
            {
                string line = Describe(problem);
                if (!lines.Contains(line)) lines.Add(line);
            }
            _body.Value = string.Join("\n", lines);
        }
    }
}
