/*
 * Turns a request for a dialog, by type or by name, into a visible copy and decides what shows
 * after it is hidden. Requests pass through GetItem, which finds a live singleton or a template
 * and wraps it in an item; Push or the queue then stores the item and CheckStack picks the next
 * one for ShowItem. ShowItem makes the copy if needed and hands the dialog two callbacks:
 * OnDialogReady starts the show, and OnDialogHidden tidies up and runs CheckStack again, which
 * keeps the cycle going. The two lists and currentItem are the shared state, and Awake must have
 * run before anything is requested.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.canvasScaler;
using ui.dialogs;
using ui.kit;

namespace core.Dialogs
{
    /// <summary>
    /// The single owner of every screen and window outside the match field. It creates each dialog on first use
    /// inside a container under its own canvas, keeps the shown dialogs as a stack (the top one is shown, the ones
    /// under it come back when it closes), keeps a priority queue of dialogs waiting for an empty stack, and
    /// tells the game about dialog activity through four callback lists and one bus event.
    /// </summary>
    public sealed class DialogManager : Behaviour
    {
        public const string ObjectName = "DialogManager";
        public const string TemplatesObjectName = "DialogTemplates";
        public const int CanvasSortingOrder = 100;

        public delegate void DialogActivityHandler(BaseDialog dialog);

        private static readonly WaitForEndOfFrame EndOfFrame = new();
        /// <summary>
        /// Held by the engine run rather than by a static field, so each run finds its own manager.
        /// The slot itself stays in the run; Awake fills it and OnDestroy empties it.
        /// </summary>
        private sealed class Slot { public DialogManager Manager; }

        /// <summary>
        /// Filled on demand by BuildTemplate. Later requests search here before they turn to the
        /// catalogue.
        /// </summary>
        private readonly List<BaseDialog> templates = new();
        /// <summary>
        /// Both lists are created in Awake, and an item sits on at most one of them: GetItem takes
        /// a reused item off both, and CheckStack removes an item from the queue before it stacks
        /// it.
        /// </summary>
        private List<DialogQueueItem> queuedItems;
        private List<DialogQueueItem> shownItems;
        /// <summary>
        /// The item ShowItem last brought up. It is not cleared when its dialog hides, so ShowItem
        /// checks the dialog's state before treating it as still on screen.
        /// </summary>
        private DialogQueueItem currentItem;
        private GameObject templateHolder;
        private Action<BaseDialog> readyCallback;
        private Action<BaseDialog> hideCallback;
        private readonly Subscriptions sceneSubs = new();
        /// <summary>
        /// True only for the manager that claimed the run's slot in Awake; OnDestroy uses it to
        /// decide whether there is shared state to release.
        /// </summary>
        private bool registered;

        /// <summary>
        /// A show raises DialogShowEvent right after Show() and DialogShowCompleteEvent once the
        /// dialog reports back through DialogActivateHandler. A hide raises DialogHideEvent before
        /// the animation starts and DialogHideCompleteEvent from OnDialogHidden, but the latter is
        /// skipped for a dialog no longer on either list, as after CloseAllDialogs.
        /// </summary>
        public event DialogActivityHandler DialogShowEvent;
        public event DialogActivityHandler DialogShowCompleteEvent;
        public event DialogActivityHandler DialogHideEvent;
        public event DialogActivityHandler DialogHideCompleteEvent;

        /// <summary>The live manager of the current run, or none (before start-up and while the game shuts down).</summary>
        public static DialogManager Instance
        {
            get
            {
                // A destroyed manager still referenced by the slot counts as none, so callers need
                // only a null check.
                DialogManager manager = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Manager;
                return manager.IsAlive() ? manager : null;
            }
        }

        /// <summary>The container made for dialogs that name no container of their own.</summary>
        public Prefab DefaultContainerTemplate { get; set; } = DialogContainer.CreateDefaultPrefab();

        /// <summary>The dormant templates built so far from the dialog catalogue.</summary>
        public IReadOnlyList<BaseDialog> DialogTemplates => templates;

        public AdsRaycastBlocker AdsRaycastBlocker { get; set; }
        /// <summary>
        /// Set after DialogShowEvent has been raised, so a handler of that event still reads the
        /// previous dialog here. Hiding does not reset it.
        /// </summary>
        public BaseDialog LastOpenDialog { get; private set; }
        public RectTransform RectTransform { get; private set; }
        public Canvas Canvas { get; private set; }
        public CanvasScaler CanvasScaler { get; private set; }

        /// <summary>
        /// Reads the top of the stack, and copes with a list that does not exist yet as well as
        /// with an empty one.
        /// </summary>
        public string LastShownItemName => shownItems is { Count: > 0 } ? shownItems[^1].Dialog?.Name ?? string.Empty : string.Empty;

        /// <summary>The requests waiting for an empty stack, in the order they were queued.</summary>
        public IReadOnlyList<DialogQueueItem> QueuedItems => queuedItems;

        /// <summary>The shown stack, bottom first.</summary>
        public IReadOnlyList<DialogQueueItem> ShownItems => shownItems;

        /// <summary>
        /// Builds the persistent dialog layer: a scaled screen canvas with its scale matching, the manager, the tap
        /// blocker above all dialogs and the one pair of window fly-in and fly-out listeners. The common dialogs
        /// are registered on the way.
        /// </summary>
        public static DialogManager Create()
        {
            // Runs before the check for an existing manager, so the common dialogs are registered
            // on every call, even when the existing manager is returned.
            CommonDialogs.Register();
            if (Instance != null) return Instance;
            GameObject go = RectTransform.CreateObject(ObjectName);
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.SortingOrder = CanvasSortingOrder;
            CanvasScaler scaler = go.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(1920f, 1080f);
            // Every dialog is laid out on the reference screen: the layer always holds it whole, so nothing of a
            // dialog leaves a 4:3 or a 21:9 window; the room left over is the full-screen layers' to cover.
            scaler.ScreenMatchMode = ScreenMatchMode.Expand;
            go.AddComponent<Match>();
            // Awake reads the Canvas and the CanvasScaler from this object and casts its transform
            // to RectTransform, so the manager is added after them.
            DialogManager manager = go.AddComponent<DialogManager>();
            manager.AdsRaycastBlocker = AdsRaycastBlocker.Create(go.Transform);
            go.AddComponent<ShowWindowAnimation>();
            go.AddComponent<HideWindowAnimation>();
            return manager;
        }

        // ---- life cycle ----

        protected internal override void Awake()
        {
            SceneRegistry scenes = EngineRuntime.Current.Scenes;
            sceneSubs.Add(() => scenes.SceneLoaded += OnSceneLoaded, () => scenes.SceneLoaded -= OnSceneLoaded);
            GameObject.DontDestroyOnLoad(GameObject);
            // A further manager stops here: it keeps no lists and registered stays false, so
            // destroying it leaves the first manager's slot alone.
            if (Instance != null) return;
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Manager = this;
            registered = true;
            queuedItems = new List<DialogQueueItem>();
            shownItems = new List<DialogQueueItem>();
            // Kept as fields so that each PrepareToShow call gets the same two delegates instead
            // of newly made ones.
            readyCallback = OnDialogReady;
            hideCallback = OnDialogHidden;
            RectTransform = Transform as RectTransform;
            Canvas = GameObject.GetComponent<Canvas>();
            CanvasScaler = GameObject.GetComponent<CanvasScaler>();
        }

        protected internal override void Start()
        {
            if (Canvas != null) Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        }

        protected internal override void OnDestroy()
        {
            sceneSubs.Clear();
            EngineRuntime run = EngineRuntime.CurrentOrNull;
            if (!registered) return;
            Slot slot = run?.Get<Slot>();
            // Cleared only if the slot still points at this manager, so a different one that has
            // taken the slot stays registered.
            if (slot?.Manager == this) slot.Manager = null;
            // The holder is a root object that survives scene loads, not a child of the manager,
            // so it has to be destroyed separately.
            if (templateHolder.IsAlive()) GameObject.Destroy(templateHolder);
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            // Acts on resume only, and only while the object is active, since an inactive object
            // cannot run a coroutine.
            if (!paused && GameObject.ActiveInHierarchy) StartCoroutine(AfterPause());
        }

        private static IEnumerator AfterPause()
        {
            // Lets the resumed frame finish before the reward timer listeners are told to update.
            yield return EndOfFrame;
            EventManager.Invoke(AdsEvents.UPDATE_FATALITY_ADS_REWARD_TIMER);
        }

        // The dialog canvas follows the scene's camera.
        private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            if (Canvas != null) Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        }

        // ---- showing ----

        public T ShowDialogImmediately<T>(params object[] parameters) where T : BaseDialog
        {
            DialogQueueItem item = GetItem(typeof(T), null, parameters);
            if (item == null) return null;
            // Raised before Push, so listeners run while the item is off the stack, and on a first
            // show item.Dialog is still the dormant template.
            EventManager<BaseDialog>.Invoke(DialogManagerEvent.OPEN_DIALOG, item.Dialog);
            Push(item, parameters);
            // Read after Push on purpose: when the item is shown at once, CreateDialog has
            // replaced the template in item.Dialog with the visible copy.
            return item.Dialog as T;
        }

        public T ShowDialogImmediately<T>(bool isHideOthers, params object[] parameters) where T : BaseDialog
        {
            DialogQueueItem item = GetItem(typeof(T), null, parameters);
            if (item == null) return null;
            // Must be set before Push, because ShowItem reads it to choose between hiding the
            // current dialog and leaving it underneath.
            item.Dialog.HideOthers = isHideOthers;
            Push(item, parameters);
            return item.Dialog as T;
        }

        public BaseDialog ShowDialogImmediately(string dialogName, params object[] parameters)
        {
            DialogQueueItem item = GetItem(null, dialogName, parameters);
            if (item == null) return null;
            Push(item, parameters);
            return item.Dialog;
        }

        public T AddDialogToQueue<T>(params object[] parameters) where T : BaseDialog
        {
            DialogQueueItem item = GetItem(typeof(T), null, parameters);
            if (item == null) return null;
            queuedItems.Add(item);
            // With anything on the stack the item just waits; the CheckStack at the end of a later
            // hide picks it up once the stack is empty.
            if (shownItems.Count == 0) CheckStack();
            return item.Dialog as T;
        }

        /// <summary>Called by a dialog whose show finished.</summary>
        public void DialogActivateHandler(BaseDialog dialog)
        {
            // A dialog taken off the stack while its show animation was running reports here too,
            // and is ignored.
            if (FindIn(shownItems, dialog, true) != null) DialogShowCompleteEvent?.Invoke(dialog);
        }

        // ---- hiding ----

        public void HideDialog(BaseDialog dialog, bool closeOnHide, bool instantly)
        {
            if (dialog == null)
            {
                // Hiding nothing still re-evaluates the stack, which shows the top item again or
                // pulls the next one from the queue.
                CheckStack();
                return;
            }
            // The argument can only switch closing on. Passing false leaves an earlier true in
            // place, so such a dialog still closes.
            if (closeOnHide) dialog.CloseOnHide = true;
            DialogHideEvent?.Invoke(dialog);
            if (instantly) dialog.ChangeDialogState(DialogState.Hiding);
            EventManager<BaseDialog>.Invoke(DialogManagerEvent.OPEN_DIALOG, dialog);
            dialog.AnimateHide();
        }

        public void HideDialog<T>(bool closeOnHide = false) where T : BaseDialog
        {
            // Matches the exact type, not derived ones, and searches the stack from the bottom
            // before it tries the queue.
            DialogQueueItem item = FirstOfExactType(shownItems, typeof(T)) ?? FirstOfExactType(queuedItems, typeof(T));
            if (item != null) HideDialog(item.Dialog, closeOnHide, false);
        }

        public void CloseAllDialogs(bool instantly)
        {
            var all = new List<DialogQueueItem>(queuedItems.Count + shownItems.Count);
            all.AddRange(queuedItems);
            all.AddRange(shownItems);
            // Both lists are emptied before the first Close, so a hide callback arriving from the
            // loop finds no next dialog to show and goes through PutAwayUnlisted. The loop
            // therefore works on the copied list.
            queuedItems.Clear();
            shownItems.Clear();
            for (int i = 0; i < all.Count; i++)
            {
                BaseDialog dialog = all[i].Dialog;
                if (dialog == null) continue;
                if (instantly) dialog.ChangeDialogState(DialogState.Hiding);
                dialog.Close();
            }
        }

        // ---- lookups ----

        /// <summary>The first dialog of that type in the shown stack that is showing or open, else none.</summary>
        public T FindShown<T>() where T : BaseDialog
        {
            foreach (DialogQueueItem item in shownItems)
                if (item.Dialog is T dialog && dialog.State is DialogState.Showing or DialogState.Open) return dialog;
            return null;
        }

        /// <summary>A live singleton copy by object name (with or without "(Clone)") in the containers, else the template of that name.</summary>
        public BaseDialog GetDialog(string dialogName)
        {
            if (dialogName == null) return null;
            Transform own = Transform;
            for (int i = 0; i < own.ChildCount; i++)
            {
                DialogContainer container = own.GetChild(i).GameObject.GetComponent<DialogContainer>();
                if (container == null) continue;
                // Slot 0 is where CreateDialog places the copy, so only direct children of that
                // slot are looked at.
                Transform slot = container.GetCustomContainer(0);
                // The "(Clone)" form is tried first because CreateDialog names its copies that
                // way. A match that is not a singleton is passed over, so the request ends at the
                // template and gets a fresh copy.
                BaseDialog found = DirectChildDialog(slot, dialogName, true) ?? DirectChildDialog(slot, dialogName, false);
                if (found != null && found.Singleton && !found.IsDestroyed) return found;
            }
            return TemplateNamed(dialogName);
        }

        private const string CloneSuffix = "(Clone)";

        // The copy's name is compared in place: a lookup made on every carousel step builds no string.
        private static BaseDialog DirectChildDialog(Transform slot, string name, bool clone)
        {
            for (int i = 0; i < slot.ChildCount; i++)
            {
                Transform child = slot.GetChild(i);
                string childName = child.GameObject.Name;
                // The length test rules out longer names with the same start and end: for "Shop"
                // the copy must have 4 + 7 = 11 characters, so "Shop(Clone)" matches while
                // "ShopBig(Clone)", with 14, does not.
                bool match = clone
                    ? childName != null && childName.Length == name.Length + CloneSuffix.Length
                      && childName.StartsWith(name, StringComparison.Ordinal) && childName.EndsWith(CloneSuffix, StringComparison.Ordinal)
                    : childName == name;
                if (!match) continue;
                BaseDialog dialog = child.GameObject.GetComponent<BaseDialog>();
                if (dialog != null) return dialog;
            }
            return null;
        }

        private BaseDialog FindByType(Type type)
        {
            // Inactive children are included, because a hidden singleton is switched off but must
            // be found and reused.
            BaseDialog[] all = GameObject.GetComponentsInChildren<BaseDialog>(true);
            for (int i = 0; i < all.Length; i++)
            {
                BaseDialog d = all[i];
                if (d.IsDestroyed || d.IsTemplate || !type.IsInstanceOfType(d)) continue;
                if (d.Singleton) return d;
                // The first live match settles the matter: if it is not a singleton, several
                // copies may exist and the request gets a new one from the template. Live matches
                // may be of a derived type, whereas TemplateOf wants the exact type.
                break;
            }
            return TemplateOf(type);
        }

        private BaseDialog TemplateOf(Type type)
        {
            for (int i = 0; i < templates.Count; i++)
                if (templates[i].GetType() == type) return templates[i];
            // Built on the first miss. An unregistered type gives null, which makes GetItem and
            // the public show methods return null too.
            return DialogCatalog.TryGet(type, out Prefab prefab) ? BuildTemplate(prefab, type) : null;
        }

        private BaseDialog TemplateNamed(string name)
        {
            for (int i = 0; i < templates.Count; i++)
                if (templates[i].GameObject.Name == name) return templates[i];
            return DialogCatalog.TryGetByName(name, out Type type, out Prefab prefab) ? BuildTemplate(prefab, type) : null;
        }

        // A template is a dormant copy under an inactive holder: its settings can be read, it never wakes.
        private BaseDialog BuildTemplate(Prefab prefab, Type type)
        {
            if (!templateHolder.IsAlive())
            {
                templateHolder = new GameObject(TemplatesObjectName);
                // Switched off before anything is instantiated under it; otherwise the template
                // would wake up as a live dialog.
                templateHolder.SetActive(false);
                GameObject.DontDestroyOnLoad(templateHolder);
            }
            GameObject go = GameObject.Instantiate(prefab, templateHolder.Transform);
            BaseDialog dialog = go.GetComponent<BaseDialog>();
            // DialogCatalog.Register checks the type but not what the prefab carries, so a
            // mismatch surfaces here. The failed copy is not remembered, so each later request
            // tries again and logs again.
            if (dialog == null || dialog.GetType() != type)
            {
                EngineLog.Error($"DialogManager: the prefab '{prefab.Name}' does not build a {type.Name}.");
                GameObject.DestroyImmediate(go);
                return null;
            }
            dialog.IsTemplate = true;
            dialog.SourcePrefab = prefab;
            templates.Add(dialog);
            return dialog;
        }

        // ---- the queue and the stack ----

        private DialogQueueItem GetItem(Type type, string dialogName, object[] parameters)
        {
            // A name takes precedence over the type.
            BaseDialog dialog = !string.IsNullOrEmpty(dialogName) ? GetDialog(dialogName) : type != null ? FindByType(type) : null;
            if (dialog == null) return null;
            DialogQueueItem item = null;
            if (dialog.Singleton)
            {
                // A singleton has one item at most: a repeated request lifts the existing item out
                // of its list so that the caller can put it back at the top or in the queue.
                item = FindIn(shownItems, dialog, true) ?? FindIn(queuedItems, dialog, true);
                if (item != null)
                {
                    shownItems.Remove(item);
                    queuedItems.Remove(item);
                }
            }
            item ??= new DialogQueueItem(dialog, dialog.Priority, parameters);
            // A dialog already on screen keeps its state, since Push and ShowItem use it to tell a
            // repeated request from a first show.
            if (dialog.State is not (DialogState.Showing or DialogState.Open)) dialog.ChangeDialogState(DialogState.Queued);
            return item;
        }

        // A dialog asked for while up keeps its item (and the item its first parameters); the new request's
        // parameters go to the dialog itself.
        private void Push(DialogQueueItem item, object[] parameters = null)
        {
            BaseDialog dialog = item.Dialog;
            // Has to be read before CheckStack, which may itself bring the dialog up. On a first
            // show this is false and the parameters arrive through PrepareToShow; only a dialog
            // that was already up gets ShowAgain.
            bool up = dialog != null && !dialog.IsDestroyed && !dialog.IsTemplate && dialog.State is DialogState.Showing or DialogState.Open;
            shownItems.Add(item);
            CheckStack();
            if (up) dialog.ShowAgain(parameters ?? Array.Empty<object>());
        }

        private void CheckStack()
        {
            // The stack comes first: its top is shown again after a hide, and the queue is
            // consulted only when the stack is empty.
            if (shownItems.Count > 0)
            {
                ShowItem(shownItems[^1]);
                return;
            }
            if (queuedItems.Count == 0) return;
            // The highest priority wins and a tie goes to the earlier request, because the
            // comparison is strict. With priorities 1, 5, 5 the item at index 1 is taken and 1, 5
            // remain.
            int best = 0;
            for (int i = 1; i < queuedItems.Count; i++)
                if (queuedItems[i].Priority > queuedItems[best].Priority) best = i;
            DialogQueueItem next = queuedItems[best];
            queuedItems.RemoveAt(best);
            shownItems.Add(next);
            ShowItem(next);
        }

        private void ShowItem(DialogQueueItem item)
        {
            BaseDialog current = currentItem?.Dialog;
            if (currentItem != null && currentItem != item && current != null && !current.IsDestroyed
                && current.State is DialogState.Showing or DialogState.Open)
            {
                // Hiding is not instant, so the new item waits on the stack until OnDialogHidden
                // runs CheckStack. Without the return both dialogs would be up together.
                if (item.Dialog.HideOthers)
                {
                    // The stack check that follows that hide shows this item.
                    HideDialog(current, false, false);
                    return;
                }
                // The current dialog stays visible underneath but is deactivated, unless the new
                // one is registered as an overlay.
                if (!DialogCatalog.KeepsDialogBelowInteractive(item.Dialog.GetType())) current.DeactivateDialog();
            }

            // CreateDialog replaces item.Dialog, which is why the dialog is read again below.
            if (item.Dialog.IsTemplate) CreateDialog(item);
            else if (item.Container == null) item.Container = item.Dialog.Container;
            BaseDialog dialog = item.Dialog;
            if (dialog == null || dialog.IsDestroyed) return;

            // Already up, as when a dialog that merely lay underneath returns to the top: it only
            // needs to be made active again, not prepared and animated anew.
            if (dialog.State is DialogState.Showing or DialogState.Open)
            {
                dialog.ActivateDialog();
                currentItem = item;
                return;
            }

            currentItem = item;
            if (item.Container != null)
            {
                // OnDialogHidden switched the container off along with its dialog. Moving it to
                // the last sibling puts it in front of the other containers.
                item.Container.GameObject.SetActive(true);
                item.Container.Transform.SetAsLastSibling();
            }
            if (!dialog.GameObject.ActiveSelf) dialog.GameObject.SetActive(true);
            dialog.PrepareToShow(readyCallback, hideCallback, item.DialogParams);
        }

        private void CreateDialog(DialogQueueItem item)
        {
            BaseDialog template = item.Dialog;
            Prefab containerPrefab = template.ContainerTemplate ?? DefaultContainerTemplate;
            GameObject containerObject = GameObject.Instantiate(containerPrefab, Transform);
            containerObject.Name = string.Concat(containerPrefab.Name, "(", template.Name, ")");
            DialogContainer container = containerObject.GetComponent<DialogContainer>() ?? containerObject.AddComponent<DialogContainer>();
            item.Container = container;

            // The copy comes from the prefab, not from the template; settings held by the template
            // are carried over separately by CopyRuntimeSettingsFrom.
            GameObject copyObject = GameObject.Instantiate(template.SourcePrefab, container.GetCustomContainer(0));
            copyObject.Name = template.GameObject.Name + "(Clone)";
            BaseDialog copy = copyObject.GetComponent<BaseDialog>();
            copy.SourcePrefab = template.SourcePrefab;
            copy.CopyRuntimeSettingsFrom(template);
            copy.Container = container;
            // From here on the item stands for the live copy, so FindIn can match it when the
            // dialog calls back.
            item.Dialog = copy;
        }

        private void OnDialogReady(BaseDialog dialog)
        {
            BaseDialog target = (FindIn(shownItems, dialog, true) ?? FindIn(queuedItems, dialog, true))?.Dialog ?? dialog;
            target.Show();
            DialogShowEvent?.Invoke(target);
            LastOpenDialog = target;
        }

        private void OnDialogHidden(BaseDialog dialog)
        {
            // A dialog that no longer exists has nothing to put away, but the next one must still
            // get its turn.
            if (!dialog.IsAlive() || dialog.IsDestroyed)
            {
                CheckStack();
                return;
            }
            dialog.GameObject.SetActive(false);
            DialogQueueItem item = FindIn(shownItems, dialog, true) ?? FindIn(queuedItems, dialog, true);
            if (item == null)
            {
                PutAwayUnlisted(dialog);
                CheckStack();
                return;
            }
            item.Container?.GameObject.SetActive(false);
            // Without CloseOnHide the item stays on the stack. With A below B and B hiding others,
            // A is hidden but keeps its place; when B closes and is removed, CheckStack shows A
            // again.
            if (dialog.CloseOnHide)
            {
                shownItems.Remove(item);
                // A closed dialog that is not destroyed stays inactive in its container, where a
                // later request can find it if it is a singleton.
                if (dialog.DestroyOnClose)
                {
                    dialog.DestroyDialog();
                    if (item.Container.IsAlive()) GameObject.Destroy(item.Container.GameObject);
                }
            }
            // Raised after the removal but before CheckStack, so listeners see the stack without a
            // closed dialog and before the next one appears. The dialog passed may already have
            // been destroyed.
            DialogHideCompleteEvent?.Invoke(dialog);
            CheckStack();
        }

        /// <summary>
        /// A dialog hidden after it was taken off both lists (closing everything). Its container goes dark with it,
        /// or its backdrop would go on covering the screen; a singleton is kept for its next show, while a copy
        /// that nothing can find again is destroyed.
        /// </summary>
        private static void PutAwayUnlisted(BaseDialog dialog)
        {
            DialogContainer container = dialog.Container;
            if (container.IsAlive()) container.GameObject.SetActive(false);
            // Destroys only when all three hold: not a singleton, marked for destruction on close,
            // and actually in the Closed state. Any other dialog is merely left switched off.
            if (dialog.Singleton || !dialog.DestroyOnClose || dialog.State != DialogState.Closed) return;
            dialog.DestroyDialog();
            if (container.IsAlive()) GameObject.Destroy(container.GameObject);
        }

        private static DialogQueueItem FindIn(List<DialogQueueItem> items, BaseDialog dialog, bool fromTop)
        {
            // Tolerates a missing list, as on a manager whose Awake stopped early. The match is on
            // the dialog itself, so two copies of one type are told apart.
            if (items == null || dialog == null) return null;
            if (fromTop)
            {
                for (int i = items.Count - 1; i >= 0; i--)
                    if (items[i].Dialog == dialog) return items[i];
                return null;
            }
            for (int i = 0; i < items.Count; i++)
                if (items[i].Dialog == dialog) return items[i];
            return null;
        }

        private static DialogQueueItem FirstOfExactType(List<DialogQueueItem> items, Type type)
        {
            for (int i = 0; i < items.Count; i++)
                if (items[i].Dialog != null && items[i].Dialog.GetType() == type) return items[i];
            return null;
        }
    }
}
