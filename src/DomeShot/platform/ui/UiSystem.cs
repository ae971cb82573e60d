/*
 * Runs the user interface of one engine run by hooking three steps into its frame: pointer events,
 * layout and drawing. Install creates the single instance and registers those steps, while
 * canvases and selectables add and remove themselves through Register and Unregister. Layout,
 * drawing and hit testing all start from RootCanvasesInOrder. DrawNode and RaycastNode then walk
 * the same object tree with the same rules for inactive objects, nested canvases, groups and
 * masks, so a change to one walk usually needs the same change in the other, or clicks stop
 * matching what is seen.
 */
using System.Numerics;
using platform.engine;
using platform.render;

namespace platform.ui
{
    /// <summary>
    /// The UI of one run: the canvases, the text measurer and sprite sources, the pointer event system, the layout
    /// pass and the drawing. It installs itself when the first canvas wakes; the host may install it first to set
    /// the real text measurer and sprite catalogue.
    /// Frame work: pointer events in the input phase (after the input state), layout after LateUpdate, drawing
    /// into the frame's draw list in the draw phase.
    /// </summary>
    public sealed class UiSystem
    {
        public const int InputOrder = -500;
        public const int LayoutOrder = 1000;
        public const int DrawOrder = 1000;

        private readonly EngineRuntime runtime;
        private readonly List<Canvas> canvases = new();
        /// <summary>
        /// Scratch list that RootCanvasesInOrder clears, refills and returns on each call, so a
        /// caller must not keep it or change it.
        /// </summary>
        private readonly List<Canvas> drawOrder = new();
        private readonly List<Selectable> selectables = new();
        /// <summary>
        /// Only ever counts up, so a canvas that is removed and registered again gets a higher
        /// index and goes in front of others with equal sorting.
        /// </summary>
        private int registrations;
        private DrawList target;

        private UiSystem(EngineRuntime runtime)
        {
            this.runtime = runtime;
            Events = new EventSystem(this, runtime);
        }

        /// <summary>
        /// Draw hands the current value to each root's context, so a replacement is used from the
        /// next Draw on.
        /// </summary>
        public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();
        public ISpriteCatalog Sprites { get; set; }
        public ISpriteBorderSource SpriteBorders { get; set; }
        public EventSystem Events { get; }

        /// <summary>The list the UI draws into; by default the run's draw list. The host clears it each frame.</summary>
        public DrawList Target
        {
            // Created on first read. Setting null returns to the run's own list at the next read.
            get => target ??= runtime.GetOrCreate(static () => new DrawList());
            set => target = value;
        }

        /// <summary>The UI of the current run, installed on first use.</summary>
        public static UiSystem Current => For(EngineRuntime.Current);

        /// <summary>
        /// Unlike Current, this installs nothing and gives null when there is no run or the run has
        /// no UI yet.
        /// </summary>
        internal static UiSystem ForCurrentRun => EngineRuntime.CurrentOrNull?.Get<UiSystem>();

        public static UiSystem For(EngineRuntime runtime) => runtime.Get<UiSystem>() ?? Install(runtime);

        /// <summary>Adds the UI to a run (once); returns the run's UI.</summary>
        public static UiSystem Install(EngineRuntime runtime)
        {
            // Returning the existing instance keeps the three steps from being registered twice,
            // which would process input and draw twice a frame.
            UiSystem existing = runtime.Get<UiSystem>();
            if (existing != null) return existing;
            var ui = new UiSystem(runtime);
            runtime.Set(ui);
            runtime.AddSystem(FramePhase.Input, InputOrder, ui.Events.Process);
            runtime.AddSystem(FramePhase.LateUpdate, LayoutOrder, ui.UpdateLayout);
            runtime.AddSystem(FramePhase.Draw, DrawOrder, ui.Draw);
            return ui;
        }

        internal void Register(Canvas canvas)
        {
            // A second registration keeps the first index, so the canvas holds its place among
            // equals.
            if (canvases.Contains(canvas)) return;
            canvas.RegistrationIndex = registrations++;
            canvases.Add(canvas);
        }

        internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

        internal void Register(Selectable s)
        {
            if (!selectables.Contains(s)) selectables.Add(s);
        }

        internal void Unregister(Selectable s) => selectables.Remove(s);

        /// <summary>Root canvases that are shown, in drawing order (sorting layer, sorting order, creation).</summary>
        internal List<Canvas> RootCanvasesInOrder()
        {
            drawOrder.Clear();
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas c = canvases[i];
                // Nested canvases are left out because the tree walks reach them through their
                // root; listing them here would draw them twice.
                if (c.IsDestroyed || !c.IsActiveAndEnabled || c.RenderMode == RenderMode.WorldSpace || !c.IsRootCanvas) continue;
                if (c.RectTransform == null) continue;
                // Insertion sort in place. With orders 1 and 5 in the list and 3 arriving, 3 is
                // appended, 5 moves one place up and 3 is written into the gap, giving 1, 3, 5.
                int j = drawOrder.Count;
                drawOrder.Add(c);
                while (j > 0 && Before(c, drawOrder[j - 1]))
                {
                    drawOrder[j] = drawOrder[j - 1];
                    j--;
                }
                drawOrder[j] = c;
            }
            return drawOrder;
        }

        private static bool Before(Canvas a, Canvas b)
        {
            if (a.SortingLayer != b.SortingLayer) return a.SortingLayer < b.SortingLayer;
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder;
            // Indices are unique among registered canvases, so two canvases never tie and the
            // order is the same from frame to frame.
            return a.RegistrationIndex < b.RegistrationIndex;
        }

        // ---- layout ----

        /// <summary>Sizes the root canvases, refreshes widget states, runs the layout groups and fitters and moves elements with their anchors.</summary>
        public void UpdateLayout()
        {
            // The order matters: root canvases get their size first, then widgets refresh their
            // state, and only then does each tree run both layout passes and sync its elements to
            // the result.
            List<Canvas> roots = RootCanvasesInOrder();
            for (int i = 0; i < roots.Count; i++) roots[i].UpdateRootPlacement();
            for (int i = 0; i < selectables.Count; i++)
            {
                Selectable s = selectables[i];
                if (s.IsActiveAndEnabled) s.RefreshVisualState(false);
            }
            for (int i = 0; i < roots.Count; i++)
            {
                RectTransform rt = roots[i].RectTransform;
                LayoutPass.Run(rt, 0);
                LayoutPass.Run(rt, 1);
                SyncTree(rt);
            }
        }

        private static void SyncTree(Transform t)
        {
            // Testing ActiveSelf is enough below an active parent, because the walk never enters
            // an inactive branch. A parent is synced before its children.
            if (!t.GameObject.ActiveSelf) return;
            if (t is RectTransform rt) rt.Sync();
            for (int i = 0; i < t.ChildCount; i++) SyncTree(t.GetChild(i));
        }

        // ---- drawing ----

        public void Draw()
        {
            DrawList list = Target;
            List<Canvas> roots = RootCanvasesInOrder();
            float height = Screen.Height;
            for (int i = 0; i < roots.Count; i++)
            {
                Canvas c = roots[i];
                // Each root starts with full alpha and no clip, so nothing carries over from one
                // canvas to the next.
                var context = new UiDrawContext
                {
                    List = list,
                    ScreenHeight = height,
                    Layer = c.SortingLayer,
                    Order = c.SortingOrder,
                    Alpha = 1f,
                    Measurer = TextMeasurer,
                };
                DrawNode(c.RectTransform, context, true);
            }
        }

        /// <summary>
        /// The context is a struct passed by value: what a node changes in sorting, alpha or clip
        /// reaches its descendants but not its siblings or parent. A node draws before its
        /// children, and children draw in sibling order.
        /// </summary>
        private static void DrawNode(Transform t, UiDrawContext context, bool isRoot)
        {
            GameObject go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) return;
            if (!isRoot)
            {
                Canvas nested = go.GetComponent<Canvas>();
                if (nested != null)
                {
                    // A disabled nested canvas hides its whole branch. An enabled one keeps the
                    // inherited sorting unless it overrides it.
                    if (!nested.Enabled) return;
                    if (nested.OverrideSorting)
                    {
                        context.Order = nested.SortingOrder;
                        context.Layer = nested.SortingLayer;
                    }
                }
            }
            CanvasGroup group = go.GetComponent<CanvasGroup>();
            // Group alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, while a group that
            // ignores its parents gives 0.5.
            if (group != null && group.Enabled)
                context.Alpha = group.IgnoreParentGroups ? group.Alpha : context.Alpha * group.Alpha;
            if (context.Alpha <= 0f) return;

            RectMask mask = go.GetComponent<RectMask>();
            bool masking = mask != null && mask.Enabled;
            Graphic graphic = go.GetComponent<Graphic>();
            // A mask may hide its own graphic and still clip its children.
            if (graphic != null && graphic.Enabled && t is RectTransform && !(masking && mask is Mask { ShowMaskGraphic: false }))
            {
                graphic.Draw(ref context);
            }

            // Pushed after the node's own graphic is drawn, so a mask limits its children and not
            // itself.
            if (masking) context.PushClip(mask.WindowClipRect);
            for (int i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i), context, false);
        }

        // ---- hit testing ----

        /// <summary>The topmost graphic that catches pointer events at a window point, or null.</summary>
        public Graphic Raycast(Vector2 windowPoint)
        {
            List<Canvas> roots = RootCanvasesInOrder();
            // The point is kept in both forms because clips are in window space, with y running
            // down, and rectangles are tested in screen space, with y running up. At a screen
            // height of 1080, window y 100 is screen y 980.
            var hit = new RaycastState
            {
                Window = windowPoint,
                Screen = new Vector2(windowPoint.X, Screen.Height - windowPoint.Y),
            };
            for (int i = 0; i < roots.Count; i++)
            {
                Canvas c = roots[i];
                var context = new RaycastContext { Layer = c.SortingLayer, Order = c.SortingOrder, Blocks = true };
                RaycastNode(c.RectTransform, context, ref hit, true);
            }
            return hit.Best;
        }

        private struct RaycastContext
        {
            public int Layer;
            public int Order;
            public bool Blocks;
            public bool HasClip;
            public Rect Clip;
        }

        private struct RaycastState
        {
            public Vector2 Window;
            public Vector2 Screen;
            public int Visited;
            public Graphic Best;
            public int BestLayer, BestOrder, BestIndex;
        }

        /// <summary>
        /// Visits every active branch and keeps the best hit in the shared state, since a nested
        /// canvas with its own sorting can lie above graphics visited later. The context is copied
        /// per node, as in DrawNode.
        /// </summary>
        private static void RaycastNode(Transform t, RaycastContext context, ref RaycastState state, bool isRoot)
        {
            GameObject go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) return;
            if (!isRoot)
            {
                Canvas nested = go.GetComponent<Canvas>();
                if (nested != null)
                {
                    if (!nested.Enabled) return;
                    if (nested.OverrideSorting)
                    {
                        context.Order = nested.SortingOrder;
                        context.Layer = nested.SortingLayer;
                    }
                }
            }
            CanvasGroup group = go.GetComponent<CanvasGroup>();
            // A group that does not block switches off hits for its whole branch, unless a group
            // further down ignores its parents and blocks again.
            if (group != null && group.Enabled)
                context.Blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : context.Blocks && group.BlocksRaycasts;

            Graphic graphic = go.GetComponent<Graphic>();
            if (context.Blocks && graphic != null && graphic.Enabled && graphic.RaycastTarget && t is RectTransform rt)
            {
                // Numbers the candidates in drawing order across all roots, before any test of the
                // point. At equal layer and order the later one wins, as it is drawn on top.
                int index = state.Visited++;
                if ((!context.HasClip || RectTransformUtility.ContainsInclusive(context.Clip, state.Window))
                    && IsAbove(context.Layer, context.Order, index, ref state)
                    && RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, state.Screen, out Vector2 local)
                    && graphic.IsRaycastLocationValid(local))
                {
                    state.Best = graphic;
                    state.BestLayer = context.Layer;
                    state.BestOrder = context.Order;
                    state.BestIndex = index;
                }
            }

            RectMask mask = go.GetComponent<RectMask>();
            // Applied after the node's own test, as in DrawNode, so a mask's own graphic can be
            // hit outside its clip while its children cannot.
            if (mask != null && mask.Enabled)
            {
                Rect clip = mask.WindowClipRect;
                context.Clip = context.HasClip ? context.Clip.Intersect(clip) : clip;
                context.HasClip = true;
            }
            for (int i = 0; i < t.ChildCount; i++) RaycastNode(t.GetChild(i), context, ref state, false);
        }

        private static bool IsAbove(int layer, int order, int index, ref RaycastState s)
        {
            // Layer decides first, then order, then visiting index: layer 1 with order 0 beats
            // layer 0 with order 50.
            if (s.Best == null) return true;
            if (layer != s.BestLayer) return layer > s.BestLayer;
            if (order != s.BestOrder) return order > s.BestOrder;
            return index > s.BestIndex;
        }
    }

    /// <summary>What a graphic needs to draw itself: the list, the sorting, the inherited alpha and clip.</summary>
    internal struct UiDrawContext
    {
        public DrawList List;
        public ITextMeasurer Measurer;
        public float ScreenHeight;
        public int Layer;
        public int Order;
        public float Alpha;
        public bool HasClip;
        public Rect Clip;

        /// <summary>
        /// Nested clips can only shrink the visible area. Without an earlier clip, Clip is still an
        /// empty default rectangle, so it is replaced instead of intersected.
        /// </summary>
        public void PushClip(Rect clip)
        {
            Clip = HasClip ? Clip.Intersect(clip) : clip;
            HasClip = true;
        }

        /// <summary>
        /// Flips y, which runs up in screen space and down in window space; x is the same in both.
        /// </summary>
        public Vector2 ToWindow(Vector2 screen) => new(screen.X, ScreenHeight - screen.Y);

        /// <summary>A command with the context's sorting and clip filled in.</summary>
        public DrawCommand NewCommand(DrawKind kind) => new()
        {
            Kind = kind,
            Space = DrawSpace.Screen,
            SortingLayer = Layer,
            Order = Order,
            HasClip = HasClip,
            Clip = Clip,
            FillAmount = 1f,
        };
    }
}
