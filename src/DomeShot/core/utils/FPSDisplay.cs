using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace core.utils
{
    /// <summary>
    /// A frame-time overlay for test builds: the smoothed frame time and frame rate, and the memory in use,
    /// in white at the top centre of the window.
    /// </summary>
    public sealed class FPSDisplay : Behaviour
    {
        // The texts change a few times a second, not every frame, so the overlay itself does not allocate per frame.
        private const float TextRefreshSeconds = 0.25f;

        public float deltaTime;

        private float sinceRefresh = TextRefreshSeconds;
        private string frameLine = string.Empty;
        private string memoryLine = string.Empty;

        public string FrameLine => frameLine;
        public string MemoryLine => memoryLine;

        protected internal override void Update()
        {
            deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
            sinceRefresh += Time.UnscaledDeltaTime;
            if (sinceRefresh >= TextRefreshSeconds)
            {
                sinceRefresh = 0f;
                RefreshTexts();
            }
        }

        protected internal override void LateUpdate()
        {
            DrawList list = EngineRuntime.Current.Get<DrawList>();
            if (list == null) return;
            int w = Screen.Width;
            int h = Screen.Height;
            int fontSize = h * 2 / 50;
            float x = 10 + w / 2f;
            list.Text(DrawSpace.Screen, frameLine, null, fontSize, new Vector2(x, h / 3), Color.White, TextAlign.Center, short.MaxValue);
            list.Text(DrawSpace.Screen, memoryLine, null, fontSize, new Vector2(x, h / 3 + fontSize + 10), Color.White, TextAlign.Center, short.MaxValue);
        }

        /// <summary>Formats both lines now.</summary>
        public void RefreshTexts()
        {
            float dt = deltaTime > 0f ? deltaTime : 1e-6f;
            frameLine = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", dt * 1000f, 1f / dt);
            long allocated = GC.GetTotalMemory(false);
            long reserved = GC.GetGCMemoryInfo().TotalCommittedBytes;
            memoryLine = string.Format(CultureInfo.InvariantCulture, "Allocated: {0:0.} MB, Reserved: {1:0.} MB",
                allocated / 1048576f, reserved / 1048576f);
        }
    }
}
