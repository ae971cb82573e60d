using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    /// <summary>
    /// A headless run with one scaled canvas. Points are given in reference pixels from the canvas's bottom left
    /// (y up) and turned into window pixels for the input, as a player's finger would land on them.
    /// </summary>
    internal sealed class UiScene : IDisposable
    {
        private readonly List<string> errors = new();

        public UiScene(int width = 1920, int height = 1080)
        {
            Host = new TestHost();
            // A failing callback is only logged by the engine; here it fails the test.
            EngineLog.Sink = (level, message) =>
            {
                if (level == EngineLog.Level.Error) errors.Add(message);
            };
            Host.Runtime.Application.ScreenWidth = width;
            Host.Runtime.Application.ScreenHeight = height;
            GameObject go = RectTransform.CreateObject("Canvas");
            Canvas = go.AddComponent<Canvas>();
            Scaler = go.AddComponent<CanvasScaler>();
            Root = (RectTransform)go.Transform;
        }

        public TestHost Host { get; }
        public Canvas Canvas { get; }
        public CanvasScaler Scaler { get; }
        public RectTransform Root { get; }
        public UiSystem Ui => UiSystem.Current;
        public DrawList Draws => Ui.Target;

        /// <summary>An element anchored to its parent's bottom left, centred on <paramref name="center"/>.</summary>
        public static RectTransform Box(string name, Transform parent, Vector2 center, Vector2 size)
        {
            var rt = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
            rt.SizeDelta = size;
            rt.AnchoredPosition = center;
            return rt;
        }

        public static T Add<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

        public Button MakeButton(string name, Vector2 center, Vector2 size, Transform parent = null, List<string> log = null)
        {
            RectTransform rt = Box(name, parent ?? Root, center, size);
            Add<Image>(rt);
            var b = Add<Button>(rt);
            if (log != null) b.OnClick.AddListener(() => log.Add(name));
            return b;
        }

        public Vector2 Window(Vector2 reference)
        {
            float s = Canvas.ScaleFactor;
            return new Vector2(reference.X * s, Screen.Height - reference.Y * s);
        }

        public void Pointer(int finger, Vector2 reference, bool down) => Host.Input.SetPointer(finger, Window(reference), down);

        public void Tap(Vector2 reference, int finger = 0)
        {
            Pointer(finger, reference, true);
            Step();
            Pointer(finger, reference, false);
            Step();
        }

        public void Step(int frames = 1) => Host.Step(frames);

        public void Dispose()
        {
            Host.Dispose();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
    }
}
