using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.carousel
{
    /// <summary>
    /// The lobby's character parts: the figure becomes the carousel's opener, a character button beside it opens
    /// the roster, and the carousel itself waits above the hub.
    /// </summary>
    public static class LobbySkinChoiceViews
    {
        public static readonly Vector2 CharacterButtonAt = new(300f, 40f);
        public static readonly Vector2 WeaponButtonAt = new(300f, 200f);
        public static readonly Vector2 WeaponBadgeOffset = new(150f, -120f);
        public const float CharacterButtonSize = 140f;
        public static readonly Vector2 LevelUpMarkOffset = new(CharacterButtonSize * 0.4f, CharacterButtonSize * 0.4f);
        public const float LevelUpMarkSize = 64f;

        public static LobbySkinChoice Build(GameObject go, RectTransform root, LobbyDialog dialog, lobby.LobbyHubView hub, params GameObject[] hiddenWhileChoosing)
        {
            LobbySkinChoice choice = go.AddComponent<LobbySkinChoice>();
            choice._lobbyDialog = dialog;
            choice._hub = hub;
            if (hub?._figure != null)
            {
                Button figure = hub._figure.GameObject.AddComponent<Button>();
                figure.Transition = SelectableTransition.None;
                choice._figureButton = figure;
                hub._figure.RaycastTarget = true;
            }
            choice._characterButton = RoundButton(root, "CharacterButton", "icon/character", CharacterButtonAt, CharacterButtonSize);
            if (dialog?._mediatorsHolder != null) dialog._mediatorsHolder._powerPointVisual = LevelUpMark(choice._characterButton);
            Button weapons = RoundButton(root, "WeaponItemsButton", "icon/weapon", WeaponButtonAt, CharacterButtonSize);
            lobby.ViewItemButton items = weapons.GameObject.AddComponent<lobby.ViewItemButton>();
            items._itemsButton = weapons;
            foreach (Image image in weapons.GetComponentsInChildren<Image>()) items._itemsButtonImages.Add(image);
            if (hub?._figure != null)
            {
                choice._weaponBadge = DialogViews.Icon(root, null, LobbyDialog.FigureAt + WeaponBadgeOffset, 130f);
                choice._weaponBadge.GameObject.Name = "WeaponBadge";
                // Drawn in now: until the choice first runs, a badge without its picture would be a plain white box.
                choice.DrawWeapon();
            }
            choice._skinSelector = SkinSelectorViews.Build(root);
            foreach (GameObject hidden in hiddenWhileChoosing)
                if (hidden != null) choice._hiddenWhileChoosing.Add(hidden);
            choice._hiddenWhileChoosing.Add(choice._characterButton.GameObject);
            choice._hiddenWhileChoosing.Add(weapons.GameObject);
            if (choice._weaponBadge != null) choice._hiddenWhileChoosing.Add(choice._weaponBadge.GameObject);
            if (hub?._figure != null) choice._hiddenWhileChoosing.Add(hub._figure.GameObject);
            if (hub?._rankBadge != null) choice._hiddenWhileChoosing.Add(hub._rankBadge.GameObject);
            return choice;
        }

        /// <summary>
        /// The selected character's power points, drawn only as a mark on the character button's corner while a
        /// level can be bought; the hub has no room for a bar. The mark lives on the button, so browsing the
        /// carousel (a locked character in the middle) does not change it: it speaks of the character in play.
        /// </summary>
        public static PowerPointVisual LevelUpMark(Button characterButton)
        {
            var button = (RectTransform)characterButton.Transform;
            Image mark = DialogViews.Icon(button, "icon/level_up", LevelUpMarkOffset, LevelUpMarkSize);
            mark.GameObject.Name = "LevelUpMark";
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(false);
            LevelUpIndicator indicator = characterButton.GameObject.AddComponent<LevelUpIndicator>();
            indicator._levelIndicator = mark.GameObject;
            PowerPointVisual points = characterButton.GameObject.AddComponent<PowerPointVisual>();
            points._levelPowerUpIndicator = indicator;
            return points;
        }

        public static Button RoundButton(RectTransform parent, string name, string icon, Vector2 at, float size)
        {
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(size, size));
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.FrameSprite;
            back.Type = ImageType.Sliced;
            DialogViews.Icon(rect, icon, Vector2.Zero, size * 0.72f);
            rect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            return button;
        }
    }
}
