/*
 * Builds the weapon page and its tile template in code and wires the components to each other. One
 * SkinChangeSystem and one WeaponSkinHolder are shared: the group view fills tiles from the
 * holder, a tapped tile writes its index there, and the system reads it to re-dress the preview.
 * The child order made here matters, because the tutorial finds the group tile and the tile icons
 * by their position among the children.
 */
using System.Numerics;
using bots.find_opponent;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace progression.customization
{
    /// <summary>
    /// The weapon page on the 1920x1080 reference: the played character on the left with the weapon it holds, the
    /// pages on the right (the group tiles, then a 4-column grid of 200-unit weapon tiles with a way back).
    /// </summary>
    public static class CustomizationViews
    {
        public const string TITLE = "Customization/Title";
        public const string WEAPONS = "Customization/Weapons";
        public static readonly Vector2 WindowSize = new(1640f, 880f);
        public static readonly Vector2 PreviewAt = new(-470f, -30f);
        public static readonly Vector2 PagesAt = new(300f, -40f);
        /// <summary>
        /// Around the window centre the pages span x from 300 - 450 = -150 to 750, and the 520-wide
        /// preview spans -730 to -210. That leaves 60 units between them and keeps both inside the
        /// window's half width of 820.
        /// </summary>
        public static readonly Vector2 PagesSize = new(900f, 640f);
        public static readonly Vector2 TileSize = new(200f, 200f);

        /// <summary>
        /// Template that ItemGroupView instantiates when its pool has no tile to reuse.
        /// </summary>
        public static readonly Prefab Tile = RectTransform.CreatePrefab("SkinHolderView", BuildTile);

        public static void Build(GameObject go)
        {
            CustomizationDialog dialog = DialogViews.Root<CustomizationDialog>(go);
            var root = (RectTransform)go.Transform;
            Image shade = go.AddComponent<Image>();
            shade.Color = ui.kit.DialogContainer.BackdropColor;
            RectTransform window = DialogViews.Window(root, WindowSize);
            DialogViews.Title(window, TITLE);
            dialog.closeButton = DialogViews.CloseButton(window);

            RectTransform stand = DialogViews.Element("Preview", window, PreviewAt, new Vector2(520f, 620f));
            Image standBack = stand.GameObject.AddComponent<Image>();
            standBack.SpriteId = DialogViews.DarkPanelSprite;
            standBack.Type = ImageType.Sliced;
            // The panel and the figure are only pictures, so neither takes part in raycasts.
            standBack.RaycastTarget = false;
            RectTransform figure = DialogViews.Element("Figure", stand, new Vector2(0f, 60f), new Vector2(420f, 420f));
            SkinChangeSystem system = figure.GameObject.AddComponent<SkinChangeSystem>();
            system._skeletonAnimation = figure.GameObject.AddComponent<AvatarGraphic>();
            system._skeletonAnimation.PreserveAspect = true;
            system._skeletonAnimation.RaycastTarget = false;
            // Starts with no sprite; SkinChangeSystem sets it from the saved weapon when it
            // re-dresses.
            system._weaponPreview = DialogViews.Icon(stand, null, new Vector2(0f, -220f), 150f);

            RectTransform body = Page(window, "BodySelectors");
            DialogViews.Body(body, WEAPONS, new Vector2(0f, 250f), new Vector2(800f, 90f), onLightPanel: true, fontSize: 52f);
            // Must stay the second child of the body page, after the text:
            // TutorialCustomization.WEAPON is child index 1.
            RectTransform group = DialogViews.Element("WeaponGroup", body, new Vector2(0f, -20f), new Vector2(320f, 320f));
            Image groupBack = group.GameObject.AddComponent<Image>();
            groupBack.SpriteId = DialogViews.FrameSprite;
            groupBack.Type = ImageType.Sliced;
            // The tutorial copies this icon by looking for the first child with an Image, so
            // another picture placed before it would be copied instead.
            DialogViews.Icon(group, "icon/weapon", Vector2.Zero, 220f);
            group.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            Button groupButton = group.GameObject.AddComponent<Button>();
            groupButton.Transition = SelectableTransition.None;
            WeaponSkinHolder holder = group.GameObject.AddComponent<WeaponSkinHolder>();
            // SkinChangeSystem takes the chosen index from the first holder in its list, so this
            // one has to come first.
            system._skinHolders.Add(holder);

            RectTransform items = Page(window, "ItemSelectors");
            // Four columns need 4 * 200 + 3 * 24 = 872 units, which fits the 900-unit width. Two
            // rows need 2 * 200 + 24 = 424 of the 460-unit height.
            RectTransform grid = DialogViews.Element("Grid", items, new Vector2(0f, 40f), new Vector2(PagesSize.X, 460f));
            GridLayoutGroup layout = grid.GameObject.AddComponent<GridLayoutGroup>();
            layout.CellSize = TileSize;
            layout.Spacing = new Vector2(24f, 24f);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = 4;
            layout.ChildAlignment = TextAnchor.UpperCenter;
            dialog._rootButton = LobbyBack(items);
            // The item page starts hidden because it lies exactly over the body page;
            // ItemGroupView.OnClick swaps them.
            items.GameObject.SetActive(false);

            ItemGroupView view = group.GameObject.AddComponent<ItemGroupView>();
            // ItemGroupView.Awake registers its click on this button, so the field has to be set
            // before Awake runs.
            view._button = groupButton;
            view._holder = holder;
            view._selector = grid;
            view._itemPage = items.GameObject;
            // The same system that draws the preview, so a choice made in the grid shows on the
            // figure.
            view._skinSystem = system;
            view._tileTemplate = Tile;
            dialog._weaponGroup = view;
            dialog._bodySelectors = body.GameObject;
            dialog._itemSelectors = items.GameObject;

            TutorialCustomization tutorial = go.AddComponent<TutorialCustomization>();
            // Left disabled so that its OnEnable, which starts the steps, waits until the dialog
            // finds the tutorial due.
            tutorial.Enabled = false;
            tutorial._dialog = dialog;
            tutorial._bodySelectors = body.GameObject;
            tutorial._itemSelectors = items.GameObject;
            dialog._tutorialCustomization = tutorial;
        }

        /// <summary>
        /// Both pages share one place and size, so only one of them should be active at a time.
        /// </summary>
        private static RectTransform Page(RectTransform window, string name) => DialogViews.Element(name, window, PagesAt, PagesSize);

        private static Button LobbyBack(RectTransform page)
        {
            // With the 900-unit page width, x is -450 + 70 = -380, so the 110-unit button begins
            // 15 units inside the left edge. At y -260 its top is -205, below the grid's bottom at
            // 40 - 230 = -190.
            RectTransform rect = DialogViews.Element("BackToGroups", page, new Vector2(-PagesSize.X / 2f + 70f, -260f), new Vector2(110f, 110f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/back";
            image.PreserveAspect = true;
            rect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            return rect.GameObject.AddComponent<Button>();
        }

        /// <summary>
        /// The built state matches what SkinHolderView.OnReturnToPool restores, no lock and no
        /// mark, so new and reused tiles can be filled in the same way.
        /// </summary>
        private static void BuildTile(GameObject go)
        {
            var root = (RectTransform)go.Transform;
            root.SizeDelta = TileSize;
            Image back = go.AddComponent<Image>();
            back.SpriteId = DialogViews.FrameSprite;
            back.Type = ImageType.Sliced;
            Button button = go.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            SkinHolderView tile = go.AddComponent<SkinHolderView>();
            tile._button = button;
            tile._background = back;
            // Has to be the first child with an Image, before the lock and the check, since the
            // tutorial copies the first one it finds.
            tile._image = DialogViews.Icon(root, null, Vector2.Zero, 160f);
            tile._lockImage = DialogViews.Icon(root, "icon/lock", new Vector2(60f, 60f), 70f);
            tile._lockImage.Enabled = false;
            Image check = DialogViews.Icon(root, "icon/check", new Vector2(60f, -60f), 70f);
            tile._checked = check.GameObject;
            // The mark is switched through its GameObject because SkinHolderView.IsChecked reads
            // ActiveSelf; the lock is switched through its Image alone.
            tile._checked.SetActive(false);
        }
    }
}
