using System.Collections;
using core.coroutines;
using core.Dialogs;
using core.loader;
using core.logging;
using platform.engine;
using platform.ui;

namespace core.startup
{
    /// <summary>One dialog of the warm-up and the scaled seconds it stays open, then closed.</summary>
    public readonly record struct DialogWarmUp(string DialogName, float Wait);

    /// <summary>
    /// Warms the main dialogs up during loading: with the dialog layer hidden it shows each once and closes it
    /// after its wait, so first openings later are fast. Dialogs the game does not have yet are passed over; a
    /// dialog that fails to show is logged and skipped, and a warm-up that cannot finish ends on a time-out,
    /// so loading never waits for it for ever.
    /// </summary>
    public sealed class DialogsLoader : BaseLoader
    {
        public const float SHORT_WAIT = 0.05f;
        public const float LONG_WAIT = 0.55f;
        public const string STAGE = "Load_Complete_DialogManager";

        /// <summary>Real seconds after which an unfinished warm-up gives up.</summary>
        public const float WARM_UP_TIMEOUT = 30f;

        public static readonly IReadOnlyList<DialogWarmUp> MainDialogs = new DialogWarmUp[]
        {
            new("DirtyDozenDialog", SHORT_WAIT),
            new("FindOpponentDialog", SHORT_WAIT),
            new("DebriefingDialog", SHORT_WAIT),
            new("LobbySettingsDialog", SHORT_WAIT),
            new("GloryRoadDialog", LONG_WAIT),
            new("LobbyDialog", SHORT_WAIT),
            new("WinStreakDialog", SHORT_WAIT),
            new("DailyRewardDialog", SHORT_WAIT),
            new("CharacterSelectorDialog", SHORT_WAIT),
            new("OfferDialog", SHORT_WAIT),
            new("CharacterDialog", SHORT_WAIT),
            new("LeaguesDialog", LONG_WAIT),
            new("ShopDialog", SHORT_WAIT),
            new("WheelFortuneDialog", SHORT_WAIT),
            new("PiggyBankDialog", SHORT_WAIT),
        };

        private readonly IReadOnlyList<DialogWarmUp> _dialogs;
        private BaseDialog _open;

        public DialogsLoader(IReadOnlyList<DialogWarmUp> dialogs = null) => _dialogs = dialogs ?? MainDialogs;

        /// <summary>The dialogs shown and closed by the last warm-up, in order.</summary>
        public List<string> WarmedUp { get; } = new();

        /// <summary>Seconds of scaled time the warm-up waits for the dialogs the game has.</summary>
        public float PrescribedWaitSeconds()
        {
            float total = 0f;
            for (int i = 0; i < _dialogs.Count; i++)
                if (DialogCatalog.TryGetByName(_dialogs[i].DialogName, out _, out _)) total += 2f * _dialogs[i].Wait;
            return total;
        }

        protected override async Task LoadResourceAsync()
        {
            // Both end on the main thread and hand the wait straight to the loader worker, which the frame loop
            // settles with; a hop through the thread pool could resume any number of frames later.
            var completion = new TaskCompletionSource();
            var timedOut = new TaskCompletionSource();
            Coroutine warmUp = null;
            await MainTreadRun(() =>
            {
                warmUp = CoroutineHandler.StartRoutine(WarmUp(completion));
                CoroutineHandler.StartRoutine(TimeOut(completion.Task, timedOut));
            });
            await LoaderWorker.Shared.Await(Task.WhenAny(completion.Task, timedOut.Task));
            if (!completion.Task.IsCompleted)
            {
                // A warm-up held up by a stopped time scale would otherwise wake later and close dialogs over the game.
                await MainTreadRun(() => GiveUp(warmUp));
                throw new TimeoutException("the dialog warm-up did not finish within " + WARM_UP_TIMEOUT + " s");
            }
            await completion.Task;
        }

        // Real time, so a stopped time scale cannot hold the limit back as it holds the warm-up's waits.
        private static IEnumerator TimeOut(Task warmUp, TaskCompletionSource timedOut)
        {
            double start = Time.RealtimeSinceStartup;
            while (!warmUp.IsCompleted)
            {
                if (Time.RealtimeSinceStartup - start >= WARM_UP_TIMEOUT)
                {
                    timedOut.TrySetResult();
                    yield break;
                }
                yield return null;
            }
        }

        private IEnumerator WarmUp(TaskCompletionSource completion)
        {
            WarmedUp.Clear();
            yield return null;
            SetLayerShown(false);
            for (int i = 0; i < _dialogs.Count; i++)
            {
                DialogWarmUp entry = _dialogs[i];
                if (!DialogCatalog.TryGetByName(entry.DialogName, out _, out _)) continue;
                BaseDialog dialog = TryShow(entry.DialogName);
                if (dialog == null) continue;
                _open = dialog;
                yield return new WaitForSeconds(entry.Wait);
                _open = null;
                TryClose(dialog);
                yield return new WaitForSeconds(entry.Wait);
            }
            SetLayerShown(true);
            LoadStages.Report(STAGE);
            completion.TrySetResult();
        }

        private void GiveUp(Coroutine warmUp)
        {
            CoroutineHandler.StopRoutine(warmUp);
            if (_open != null && _open.IsAlive()) TryClose(_open);
            _open = null;
            ShowLayer();
        }

        private static BaseDialog TryShow(string name)
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return null;
            try
            {
                BaseDialog dialog = manager.ShowDialogImmediately(name);
                if (dialog == null) CustomLog.SendWarning("DialogsLoader: " + name + " could not be shown.");
                return dialog;
            }
            catch (Exception e)
            {
                CustomLog.SendError("DialogsLoader: " + name + " failed to show: " + e.Message);
                return null;
            }
        }

        private void TryClose(BaseDialog dialog)
        {
            try
            {
                dialog.Close();
                if (dialog.IsAlive()) dialog.Transform.LocalScale = System.Numerics.Vector3.One;
                WarmedUp.Add(dialog.Name);
            }
            catch (Exception e)
            {
                CustomLog.SendError("DialogsLoader: " + dialog.Name + " failed to close: " + e.Message);
            }
        }

        private static void ShowLayer() => SetLayerShown(true);

        private static void SetLayerShown(bool shown)
        {
            Canvas canvas = DialogManager.Instance?.Canvas;
            if (canvas != null) canvas.Enabled = shown;
        }
    }
}
