/*
 * Draws a placeholder picture when a frame would otherwise be empty. Install registers Draw with
 * the runtime's draw phase, and Draw asks GameIsEmpty each time before adding anything. Sizes
 * derive from the screen height, so the picture scales with the window, and explicit order values
 * stack its parts.
 */
using System.Numerics;
using DomeShot.Desktop.Text;
using platform.engine;
using platform.render;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// What the window shows while the game has booted nothing: a sky-to-pitch gradient, the name and a ball,
    /// drawn through the same draw list as the game, so a screenshot of an empty build is never blank.
    /// It stands aside as soon as any scene holds an object or anything else is drawn.
    /// </summary>
    public sealed class SelfCheckCard
    {
        private const int Bands = 48;
        private static readonly Color Sky = new(0.16f, 0.42f, 0.78f);
        private static readonly Color Horizon = new(0.62f, 0.84f, 0.96f);
        private static readonly Color Grass = new(0.20f, 0.62f, 0.28f);

        private readonly EngineRuntime runtime;
        private readonly DrawList list;
        private readonly string caption;

        private SelfCheckCard(EngineRuntime runtime, DrawList list)
        {
            this.runtime = runtime;
            this.list = list;
            caption = $"desktop host {runtime.Application.Version} — nothing booted · ничего не загружено";
        }

        /// <summary>
        /// The largest order value puts the card after the other draw systems, because GameIsEmpty
        /// has to see what they added to the list.
        /// </summary>
        public static void Install(EngineRuntime runtime, DrawList list)
        {
            var card = new SelfCheckCard(runtime, list);
            runtime.AddSystem(FramePhase.Draw, int.MaxValue, card.Draw);
        }

        /// <summary>
        /// The card's own commands count as well, so the list must be emptied between frames for
        /// the card to keep showing.
        /// </summary>
        private bool GameIsEmpty()
        {
            if (list.Count > 0) return false;
            IReadOnlyList<Scene> scenes = runtime.Scenes.LoadedScenes;
            for (int i = 0; i < scenes.Count; i++)
                if (scenes[i].RootObjects.Count > 0) return false;
            return true;
        }

        private void Draw()
        {
            if (!GameIsEmpty()) return;
            float w = runtime.Application.ScreenWidth, h = runtime.Application.ScreenHeight;
            float horizon = h * 0.68f;
            float band = horizon / Bands;
            // Dividing by Bands - 1 makes the first band exactly Sky and the last, 47/47, exactly
            // Horizon. The extra pixel of height overlaps the next band and hides seams.
            for (int i = 0; i < Bands; i++)
                list.Rect(DrawSpace.Screen, new Rect(0f, i * band, w, band + 1f), Color.Lerp(Sky, Horizon, i / (Bands - 1f)));
            // Order 1 also covers the pixel by which the last band reaches below the horizon.
            list.Rect(DrawSpace.Screen, new Rect(0f, horizon, w, h - horizon), Grass, order: 1);
            list.Rect(DrawSpace.Screen, new Rect(0f, horizon, w, h * 0.012f), new Color(1f, 1f, 1f, 0.85f), order: 2);

            float ball = h * 0.06f;
            // The ball's centre lies one ball size above the horizon: for a height of 1000, at 620
            // against 680.
            var ballAt = new Vector2(w * 0.5f, horizon - ball);
            list.Circle(DrawSpace.Screen, ballAt + new Vector2(ball * 0.35f, ball * 0.2f), ball, new Color(0f, 0.1f, 0f, 0.3f), order: 3);
            list.Circle(DrawSpace.Screen, ballAt, ball, Color.White, order: 4);
            list.Circle(DrawSpace.Screen, ballAt, ball, new Color(0.12f, 0.12f, 0.14f), order: 5, filled: false, thickness: ball * 0.08f);

            float title = h * 0.14f;
            // The same title in a dark, translucent colour, shifted by 4 and 5 pixels and ordered
            // below the yellow one, acts as its shadow.
            list.Text(DrawSpace.Screen, "DomeShot", FontLibrary.Display, title, new Vector2(w * 0.5f + 4f, h * 0.2f + 5f),
                new Color(0.05f, 0.1f, 0.3f, 0.45f), TextAlign.Center, order: 6);
            list.Text(DrawSpace.Screen, "DomeShot", FontLibrary.Display, title, new Vector2(w * 0.5f, h * 0.2f),
                new Color(1f, 0.86f, 0.2f), TextAlign.Center, order: 7);
            list.Text(DrawSpace.Screen, caption, FontLibrary.Body, h * 0.032f, new Vector2(w * 0.5f, h * 0.88f),
                Color.White, TextAlign.Center, order: 8);
        }
    }
}
