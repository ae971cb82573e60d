/*
 * Drives the dialog layer without a real screen and supplies the dialogs that UI tests show. A
 * test builds a DialogScene, sets pointer or key state through it and then steps frames, because
 * input set here is only held until a frame runs. The constructor registers the TestDialogs
 * prefabs before it creates the manager, so tests can ask for those types straight away. Dialogs
 * derived from TestDialog write their life-cycle calls to a log held by the current EngineRuntime.
 * Disposing the scene ends the host and then fails the test if an error was logged.
 */
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.input;
using platform.ui;
using ui.kit;

namespace DomeShot.Tests.Ui
{
    /// <summary>
    /// A headless run with the update hub and the dialog layer, as the game starts them. Logged errors fail the
    /// test; the bus is emptied before and after.
    /// </summary>
    internal sealed class DialogScene : IDisposable
    {
        private readonly List<string> errors = new();

        public DialogScene(int width = 1920, int height = 1080)
        {
            Host = new TestHost();
            // Installed before the hub, the prefabs and the manager are made, so errors logged
            // while they start are collected too. Other log levels are dropped.
            EngineLog.Sink = (level, message) =>
            {
                if (level == EngineLog.Level.Error) errors.Add(message);
            };
            // The size is set before the manager exists, so its first frame already runs at width
            // x height.
            Host.Runtime.Application.ScreenWidth = width;
            Host.Runtime.Application.ScreenHeight = height;
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            TestDialogs.Register();
            Manager = DialogManager.Create();
            Step();
        }

        public TestHost Host { get; }
        public DialogManager Manager { get; }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                // The target is emptied before each frame, so after several frames it doesn't hold
                // what earlier ones put there.
                UiSystem.Current.Target.Clear();
                Host.Step();
            }
        }

        /// <summary>
        /// Rounds up to whole frames, so a duration that ends inside a frame still gets that frame;
        /// zero runs none.
        /// </summary>
        public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / TestHost.FrameSeconds));

        public Vector2 WindowPoint(RectTransform rect)
        {
            // A rect made or moved since the last frame has no up-to-date window position yet, so
            // layout is brought up to date before the centre is read.
            UiSystem.Current.UpdateLayout();
            return rect.WindowRect.Center;
        }

        /// <summary>
        /// The finger stays down until Release is called for the same number. A second Press at
        /// another point moves the held finger, which is how tests slide off a button.
        /// </summary>
        public void Press(int finger, Vector2 window) => Host.Input.SetPointer(finger, window, true);
        public void Release(int finger, Vector2 window) => Host.Input.SetPointer(finger, window, false);

        public void Tap(RectTransform rect)
        {
            Vector2 p = WindowPoint(rect);
            Press(0, p);
            // The press needs a frame of its own; without it the release would replace the pointer
            // state before any frame had seen the finger down.
            Step();
            Release(0, p);
            Step();
        }

        public void PressBack()
        {
            Host.Input.SetKey(Key.Escape, true);
            Step();
            Host.Input.SetKey(Key.Escape, false);
            Step();
        }

        /// <summary>A button on the dialog layer to fly dialogs out of.</summary>
        public RectTransform MakeLauncher(Vector2 center, Vector2 size)
        {
            var rect = (RectTransform)RectTransform.CreateObject("Launcher", Manager.Transform).Transform;
            // Both anchors sit on the parent's (0, 0) corner, so center is measured from that
            // corner and size is the rect's full size.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = size;
            rect.AnchoredPosition = center;
            rect.GameObject.AddComponent<Image>();
            return rect;
        }

        public void Dispose()
        {
            // The host is disposed before the assert, so a failing test still tears it down and
            // doesn't leave it to the next one.
            Host.Dispose();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
    }

    /// <summary>A dialog that writes its life-cycle calls into one log shared by the run's dialogs.</summary>
    public abstract class TestDialog : BaseDialog
    {
        /// <summary>
        /// Being private, this type keeps the entry in the runtime's store apart from anything
        /// other code puts there.
        /// </summary>
        private sealed class CallLog
        {
            public readonly List<string> Lines = new();
        }

        /// <summary>
        /// Fetched from the current runtime on each use, so a new runtime starts with an empty log
        /// and no test has to clear it.
        /// </summary>
        public static List<string> Log => EngineRuntime.Current.GetOrCreate(static () => new CallLog()).Lines;

        /// <summary>
        /// The array from the latest ApplyParams call, held by reference; null until the first
        /// call.
        /// </summary>
        public object[] LastParams;

        public override void ApplyParams(object[] parameters)
        {
            LastParams = parameters;
            Log.Add(Name + ".ApplyParams");
        }

        public override void ActivateDialog()
        {
            base.ActivateDialog();
            Log.Add(Name + ".Activate");
        }

        public override void DeactivateDialog()
        {
            base.DeactivateDialog();
            // Read after the base call, so the line tells whether taps are blocked once
            // deactivation has run. A missing manager or blocker counts as not blocking.
            bool blocking = DialogManager.Instance?.AdsRaycastBlocker?.IsBlocking == true;
            Log.Add(Name + (blocking ? ".Deactivate(blocked)" : ".Deactivate"));
        }

        public override void OnShowFinish()
        {
            // Logged before the base call, so lines written by whatever the base sets off come
            // after this one. Activate and Deactivate do the reverse.
            Log.Add(Name + ".ShowFinish");
            base.OnShowFinish();
        }

        public override void OnHideComplete()
        {
            Log.Add(Name + ".HideComplete");
            base.OnHideComplete();
        }
    }

    /// <summary>
    /// The dialogs differ by type because the catalog registers by type and the prefab takes the
    /// type's name; their settings come from TestDialogs.Register.
    /// </summary>
    public sealed class DialogA : TestDialog { }
    public sealed class DialogB : TestDialog { }
    public sealed class DialogC : TestDialog { }
    public sealed class QueuedFive : TestDialog { }
    public sealed class QueuedOtherFive : TestDialog { }
    public sealed class QueuedSeven : TestDialog { }
    public sealed class AnimatedDialog : TestDialog { }
    public sealed class PopUpDialog : TestDialog { }
    public class BubbleDialog : TestDialog { }
    public sealed class DerivedBubbleDialog : BubbleDialog { }
    public sealed class CopyPerRequestDialog : TestDialog { }
    public sealed class KeptDialog : TestDialog { }

    /// <summary>Dialog prefabs of the tests: a full-screen root with a canvas group and a 600 x 400 window.</summary>
    internal static class TestDialogs
    {
        public static Prefab Make<T>(Action<T> configure = null) where T : BaseDialog, new() =>
            RectTransform.CreatePrefab(typeof(T).Name, go =>
            {
                DialogContainer.Stretch((RectTransform)go.Transform);
                go.AddComponent<CanvasGroup>();
                T dialog = go.AddComponent<T>();
                var window = (RectTransform)RectTransform.CreateObject("Window", go.Transform).Transform;
                window.SizeDelta = new Vector2(600f, 400f);
                window.GameObject.AddComponent<Image>();
                var close = (RectTransform)RectTransform.CreateObject("Close", window).Transform;
                close.SizeDelta = new Vector2(80f, 80f);
                // Half the window is 300 x 200; less half the button's 80 that gives (260, 160),
                // so the button sits flush in the window's corner.
                close.AnchoredPosition = new Vector2(260f, 160f);
                close.GameObject.AddComponent<Image>();
                dialog.closeButton = close.GameObject.AddComponent<Button>();
                // Runs last, so it can override anything set above and add components to the
                // finished object.
                configure?.Invoke(dialog);
            });

        public static void Register()
        {
            DialogCatalog.Register<DialogA>(Make<DialogA>());
            DialogCatalog.Register<DialogB>(Make<DialogB>());
            DialogCatalog.Register<DialogC>(Make<DialogC>());
            // Two types share priority 5 and one has 7, which gives tests both a tie and a clear
            // order.
            DialogCatalog.Register<QueuedFive>(Make<QueuedFive>(d => d.Priority = 5));
            DialogCatalog.Register<QueuedOtherFive>(Make<QueuedOtherFive>(d => d.Priority = 5));
            DialogCatalog.Register<QueuedSeven>(Make<QueuedSeven>(d => d.Priority = 7));
            DialogCatalog.Register<AnimatedDialog>(Make<AnimatedDialog>(d =>
            {
                d.HasAnimation = true;
                var show = d.GameObject.AddComponent<TransitionTweenShow>();
                // The record leaves reverse at its default, so the fade runs from alpha 0 to the
                // dialog's own alpha over 0.3 s.
                show._tweens.Add(new TweenItemData { type = TweenItemType.Alpha, floatValue = 0f, duration = 0.3f });
                d.ShowTransition = show;
            }));
            DialogCatalog.Register<PopUpDialog>(Make<PopUpDialog>(d => d.HideOthers = false));
            DialogCatalog.Register<BubbleDialog>(Make<BubbleDialog>(d => d.HideOthers = false));
            DialogCatalog.Register<DerivedBubbleDialog>(Make<DerivedBubbleDialog>(d => d.HideOthers = false));
            DialogCatalog.Register<CopyPerRequestDialog>(Make<CopyPerRequestDialog>(d => d.Singleton = false));
            DialogCatalog.Register<KeptDialog>(Make<KeptDialog>(d => d.DestroyOnClose = false));
            // Both settings are given to BubbleDialog alone; DerivedBubbleDialog gets no call of
            // its own, though it inherits from it.
            DialogCatalog.ShowOverInteractive<BubbleDialog>();
            DialogCatalog.KeepTapBlockerOff<BubbleDialog>();
        }
    }
}
