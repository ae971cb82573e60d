using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.logging;
using platform.engine;
using platform.storage;
using ui.dialogs;

namespace core.startup
{
    /// <summary>
    /// Tells the player of the run's stored-data problems: those found during start-up once loading is over and
    /// the game scene is up (never over the terms of use or the loading screen), and any that come later as soon
    /// as nothing of its own is open. One dialog tells everything new; each problem is told once.
    /// </summary>
    public sealed class StoredDataNotice : Behaviour
    {
        private readonly Subscriptions subs = new();

        // Problems are reported on whatever thread met them; they wait here for the main thread.
        private readonly List<StorageProblem> waiting = new();
        private readonly HashSet<(StorageProblemKind, string, string)> told = new();
        private BaseDialog shown;

        public static StoredDataNotice Create()
        {
            var go = new GameObject(nameof(StoredDataNotice));
            GameObject.DontDestroyOnLoad(go);
            return go.AddComponent<StoredDataNotice>();
        }

        protected internal override void Awake()
        {
            StorageProblems problems = StorageProblems.Current;
            Action<StorageProblem> heard = Hear;
            subs.Add(() => problems.Reported += heard, () => problems.Reported -= heard);
            foreach (StorageProblem problem in problems.All.ToArray()) Hear(problem);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void Update()
        {
            if (!ReadyToTell()) return;
            var news = new List<object>();
            lock (waiting)
            {
                foreach (StorageProblem problem in waiting)
                    if (told.Add(KeyOf(problem))) news.Add(problem);
                waiting.Clear();
            }
            if (news.Count == 0) return;
            shown = DialogManager.Instance.ShowDialogImmediately<StoredDataDialog>(news.ToArray());
            CustomLog.Send($"Stored-data notice shown for {news.Count} problem(s).");
        }

        private void Hear(StorageProblem problem)
        {
            lock (waiting) waiting.Add(problem);
        }

        // A store that cannot write says so on every attempt, maybe in other words: the player hears it once.
        // Each copy set aside is news of its own.
        private static (StorageProblemKind, string, string) KeyOf(StorageProblem problem) =>
            problem.Kind == StorageProblemKind.CannotWrite ? (problem.Kind, problem.What, null) : (problem.Kind, problem.What, problem.Detail);

        private bool ReadyToTell()
        {
            lock (waiting)
            {
                if (waiting.Count == 0) return false;
            }
            if (!LoadDataSystem.AllAssetsLoaded || DialogManager.Instance == null) return false;
            string scene = SceneManager.ActiveScene?.Name;
            if (scene == null || scene == IntroScene.Name || scene == MenuScene.Name) return false;
            // What comes while the notice is open waits for it to close.
            return shown == null || shown.IsDestroyed || shown.State is DialogState.Hidden or DialogState.Closed;
        }
    }
}
