/*
 * Builds the emoji part of the match screen in one pass from the settings in EmojiConfig. Build
 * lays out the closer, the button, the panel and the two clouds under one root, which stays
 * inactive until all references are set. BuildPanel fills a shared list of Emoji cells, and
 * Reactions then searches that list by object name, so the panel has to come first. The components
 * made here hold references to one another, and the caller gets the root and the bot's reactions
 * to work with.
 */
using System.Numerics;
using match_ui.hud;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>Builds the emoji button, its panel, the two clouds and the bot's reactions on the match screen.</summary>
    public static class EmojiScreen
    {
        public const string CLOUD_SPRITE = "ui/cloud/speech";
        private const float ButtonSize = 120f, CellSize = 120f, Gap = 14f;

        /// <summary>The bot's reactions the match calls; each may be absent when the emoji file names no emoji.</summary>
        public sealed class BotReactions
        {
            /// <summary>
            /// A null field means the configured name matched no cell of the panel, so callers must
            /// check before use.
            /// </summary>
            public EmojiBotAction GoalMiss, OnGoal, Fall;
            public OverDamage OverDamage;
            public AutoGoal OwnGoalByPlayer, OwnGoalByBot;
        }

        public static BotReactions Build(RectTransform screen, SpeechCloudVisual speech, out GameObject emojiRoot)
        {
            EmojiConfig config = EmojiConfig.Current;
            RectTransform root = RectTransform.CreateStretched("Emoji", screen);
            emojiRoot = root.GameObject;
            // Switched off before any component is added and on again just before returning, so
            // nothing under the root is active while half wired.
            root.GameObject.SetActive(false);

            RectTransform closerRect = RectTransform.CreateStretched("Emoji panel closer", root);
            var closerImage = closerRect.GameObject.AddComponent<Image>();
            // Fully transparent, but the image keeps its raycast target, unlike the cloud images,
            // so the invisible area can still take the closing tap.
            closerImage.Color = Color.Black.WithAlpha(0f);
            var closer = closerRect.GameObject.AddComponent<EmojiPanelCloser>();
            closer._buttonCloser = closerRect.GameObject.AddComponent<Button>();

            RectTransform buttonRect = RectTransform.CreateAnchored("Emoji button", root, new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(ButtonSize, ButtonSize));
            buttonRect.GameObject.AddComponent<Image>().SpriteId = "icon/emoji";
            var opener = buttonRect.GameObject.AddComponent<ButtonEmojiPlayerPanel>();
            opener._buttonShow = buttonRect.GameObject.AddComponent<Button>();

            var emoji = new List<Emoji>();
            RectTransform panelRect = BuildPanel(root, config, emoji);
            var panel = root.GameObject.AddComponent<EmojiPanel>();
            panel._emojiPanel = panelRect;
            panel._closer = closer;
            panel._emojiPanelSetting = config.Panel;
            // Panel and closer refer to each other, so this link can be set only once both exist.
            closer._emojiPanel = panel;
            // The panel starts closed; an active closer would cover the screen and take taps with
            // nothing to close.
            closerRect.GameObject.SetActive(false);

            // The player's cloud hangs from the upper left corner and the bot's from the upper
            // right; just the bot's needs more wiring than Cloud does.
            var player = Cloud<EmojiCloudPlayer>("Player emoji cloud", root, new Vector2(0f, 1f), config.PlayerCloud);
            var enemy = Cloud<EmojiCloudEnemy>("Bot emoji cloud", root, new Vector2(1f, 1f), config.EnemyCloud);
            enemy._emojiBotSetting = config.Bot;
            enemy._speechCloudVisual = speech;
            _ = player;

            // Must follow BuildPanel, which fills the emoji list searched here.
            BotReactions reactions = Reactions(root.GameObject, config.BotReactions, emoji);
            root.GameObject.SetActive(true);
            return reactions;
        }

        /// <summary>
        /// Returns the sliding panel, not its holder, and appends the cells to made in config
        /// order.
        /// </summary>
        private static RectTransform BuildPanel(RectTransform root, EmojiConfig config, List<Emoji> made)
        {
            int count = config.Emoji.Count;
            // One to three columns, with rows rounded up: 7 emoji give 3 columns and (7 + 2) / 3 =
            // 3 rows. With no emoji both are 1, so the divisor is never zero and an empty panel
            // keeps the size of one cell.
            int columns = Math.Max(1, Math.Min(3, count));
            int rows = Math.Max(1, (count + columns - 1) / columns);
            // A gap follows each cell and one more opens the row, so 3 columns take 3 * 134 + 14 =
            // 416 units.
            var size = new Vector2(columns * (CellSize + Gap) + Gap, rows * (CellSize + Gap) + Gap);
            // The panel slides up and down inside its holder, centred on it across: the holder places it on the screen.
            RectTransform holder = RectTransform.CreateAnchored("Emoji panel holder", root, new Vector2(0f, 1f), new Vector2(60f + size.X * 0.5f, -200f - size.Y * 0.5f), size);
            RectTransform panel = RectTransform.CreateAnchored("Emoji panel", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            var back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/panel/dark";
            back.Type = ImageType.Sliced;
            for (int i = 0; i < count; i++)
            {
                EmojiLook look = config.Emoji[i];
                // The index still advances, so a null entry leaves a hole in the grid instead of
                // shifting later emoji.
                if (look == null) continue;
                // Cell centres are measured from the panel's centre, filling rows from the upper
                // left. In a 416 by 416 panel, index 0 lands at (-134, 134) and index 4, the
                // middle cell, at (0, 0).
                var at = new Vector2(Gap + (i % columns) * (CellSize + Gap) + CellSize * 0.5f - size.X * 0.5f,
                    size.Y * 0.5f - Gap - (i / columns) * (CellSize + Gap) - CellSize * 0.5f);
                RectTransform cell = RectTransform.CreateAnchored("Emoji " + look.Name, panel, new Vector2(0.5f, 0.5f), at, new Vector2(CellSize, CellSize));
                var image = cell.GameObject.AddComponent<Image>();
                image.SpriteId = look.SpriteId;
                image.PreserveAspect = true;
                var e = cell.GameObject.AddComponent<Emoji>();
                e._emojiButton = cell.GameObject.AddComponent<Button>();
                e._emojiImage = image;
                e._scale = look.Scale;
                e._positionX = look.PositionX;
                // Replaces the prefixed name given at creation with the bare one, which Reactions
                // compares with the configured names.
                e.GameObject.Name = look.Name;
                made.Add(e);
            }
            return panel;
        }

        /// <summary>
        /// The holder is a point without size in a screen corner, and the cloud sits at the
        /// setting's end position relative to it.
        /// </summary>
        private static T Cloud<T>(string name, RectTransform root, Vector2 anchor, EmojiCloudSetting setting) where T : EmojiCloud, new()
        {
            RectTransform holder = RectTransform.CreateAnchored(name, root, anchor, Vector2.Zero, Vector2.Zero);
            RectTransform cloud = RectTransform.CreateAnchored("Cloud", holder, new Vector2(0.5f, 0.5f), setting._endPosition, new Vector2(230f, 200f));
            // Cloud and picture get a canvas each, so that the component can order the two
            // separately.
            var cloudCanvas = cloud.GameObject.AddComponent<Canvas>();
            cloudCanvas.OverrideSorting = true;
            var cloudImage = cloud.GameObject.AddComponent<Image>();
            cloudImage.SpriteId = CLOUD_SPRITE;
            // Neither image of the cloud takes raycasts, so a shown cloud does not swallow taps
            // meant for what lies beneath.
            cloudImage.RaycastTarget = false;
            RectTransform picture = RectTransform.CreateAnchored("Emoji", cloud, new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(120f, 120f));
            var emojiCanvas = picture.GameObject.AddComponent<Canvas>();
            emojiCanvas.OverrideSorting = true;
            var emojiImage = picture.GameObject.AddComponent<Image>();
            emojiImage.RaycastTarget = false;
            emojiImage.PreserveAspect = true;
            cloud.GameObject.SetActive(false);

            // The component is added while its holder is off and finds its fields filled once the
            // holder is active again.
            holder.GameObject.SetActive(false);
            T c = holder.GameObject.AddComponent<T>();
            c._emojiCloudSetting = setting;
            c._cloud = cloud;
            c._cloudSpriteRenderer = cloudImage;
            c._emojiSpriteRenderer = emojiImage;
            c._cloudOrder = cloudCanvas;
            c._emojiOrder = emojiCanvas;
            holder.GameObject.SetActive(true);
            return c;
        }

        /// <summary>
        /// Adds the reactions to the still inactive root. Several may share one Emoji, but each
        /// gets a component of its own.
        /// </summary>
        private static BotReactions Reactions(GameObject go, EmojiBotReactions names, List<Emoji> emoji)
        {
            Emoji Find(string name)
            {
                // With duplicate names the first cell in config order wins.
                foreach (Emoji e in emoji) if (e.GameObject.Name == name) return e;
                return null;
            }
            T Add<T>(string name) where T : EmojiBotAction, new()
            {
                Emoji e = Find(name);
                // No component is added for an unmatched name, so that reaction is simply absent
                // while the others still work.
                if (e == null) return null;
                T a = go.AddComponent<T>();
                a._emojiForAction = e;
                return a;
            }
            var r = new BotReactions
            {
                GoalMiss = Add<EmojiBotAction>(names.GoalMiss),
                OnGoal = Add<EmojiBotAction>(names.OnGoal),
                Fall = Add<PlayerFallReaction>(names.Fall),
                OverDamage = Add<OverDamage>(names.OverDamage),
                OwnGoalByPlayer = Add<AutoGoal>(names.OwnGoalByPlayer),
                OwnGoalByBot = Add<AutoGoal>(names.OwnGoalByBot),
            };
            // The names the ball keeps of the body that touched it last.
            if (r.OwnGoalByPlayer != null) r.OwnGoalByPlayer._tagCheck = match.TagConstants.CharacterTags.PLAYER_TAG;
            // Both own goal reactions are of the same type; the tag tells whose own goal each one
            // answers.
            if (r.OwnGoalByBot != null) r.OwnGoalByBot._tagCheck = match.TagConstants.CharacterTags.AI_TAG;
            return r;
        }
    }
}
