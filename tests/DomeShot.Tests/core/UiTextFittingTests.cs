/*
 * Checks that labels shown side by side get one shared font size, the largest that fits each of
 * them, for translated text as well. Each test builds a UiScene, makes its labels through Label,
 * hands them in groups to a TextResizer and compares the font sizes left on the labels. The first
 * test fills the groups by hand and also reads the draw list; the second lets the resizer measure
 * by itself at the end of a frame. SetTerms has to run before a translation is asked for.
 */
using System.Numerics;
using core.localization;
using DomeShot.Tests.Platform.Ui;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Core
{
    using Localization = platform.localization.Localization;

    /// <summary>
    /// The fitting and translation helpers on real labels of a canvas. With the estimated measurer a character
    /// is 0.55 of the font size wide and a line 1.2 high, so a 300 x 48 box fits one line of at most 40 px.
    /// </summary>
    public class UiTextFittingTests
    {
        private static readonly Vector2 BoxSize = new(300f, 48f);

        private static Text Label(UiScene ui, string name, float y)
        {
            RectTransform rt = UiScene.Box(name, ui.Root, new Vector2(400f, y), BoxSize);
            var text = UiScene.Add<Text>(rt);
            // The starting size of 36 is neither the 40 nor the 20 that a fit would give, so it
            // marks a label the resizer has left alone.
            text.FontSize = 36f;
            text.MinFontSize = 10f;
            text.MaxFontSize = 40f;
            return text;
        }

        private static void SetTerms()
        {
            Localization.Tables.SetTerm("English", "Lobby/LobbyDialog.Tokens", "Tokens");
            Localization.Tables.SetTerm("English", "Other/Ingame.Opponent.Left.Caption", "opponent has left");
            Localization.Tables.SetTerm("English", "Other/EndWindow.Button.Continue", "continue");
            Localization.CurrentLanguage = "English";
        }

        private static List<float> DrawnTextSizes(UiScene ui)
        {
            var sizes = new List<float>();
            for (int i = 0; i < ui.Draws.Count; i++)
                if (ui.Draws[i].Kind == DrawKind.Text) sizes.Add(ui.Draws[i].FontSize);
            return sizes;
        }

        [Fact]
        public void Side_by_side_labels_are_drawn_at_the_smallest_size_that_fits_each_of_them()
        {
            using var ui = new UiScene();
            SetTerms();
            Text shortName = Label(ui, "short", 800f);
            Text longName = Label(ui, "long", 700f);
            Text hidden = Label(ui, "hidden", 600f);
            hidden.Value = "Tokens";
            // A hidden label grouped with visible ones still takes the shared size, while the
            // group whose one label is hidden and blank keeps its 36.
            hidden.GameObject.SetActive(false);
            Text alone = Label(ui, "alone", 500f);
            alone.GameObject.SetActive(false);

            Localization.GetTranslationOnActiveLanguageWithQuotes(shortName, "Lobby/LobbyDialog.Tokens");
            // The bundle puts a space after each term, the last included. The 27 characters take
            // 27 * 0.55 * 20 = 297 of the 300 units; at 21 even the 26 without the last space need
            // 300.3, and two lines need 2 * 1.2 * 21 = 50.4 of the 48.
            Localization.TranslateBundleOnActiveLanguage(longName,
                new[] { "Other/Ingame.Opponent.Left.Caption", "Other/EndWindow.Button.Continue" });
            Assert.Equal("«Tokens»", shortName.Value);
            Assert.Equal("opponent has left continue ", longName.Value);

            TextResizer resizer = new GameObject("Score panel").AddComponent<TextResizer>();
            resizer._textObjectsGroups = new[] { new TextObjectsGroup(), new TextObjectsGroup() };
            resizer.FillTextsGroupWithContent(new[]
            {
                new List<IAutoSizeText> { shortName, longName, hidden },
                new List<IAutoSizeText> { alone },
            });

            // Alone, "«Tokens»" fits at 40; the long line fits neither at 21 on one line nor on two.
            Assert.Equal((20f, 20f, 20f), (shortName.FontSize, longName.FontSize, hidden.FontSize));
            Assert.False(shortName.BestFit || longName.BestFit || hidden.BestFit);
            Assert.Equal(36f, alone.FontSize);

            ui.Step();
            List<float> drawn = DrawnTextSizes(ui);
            // Assert.All passes on an empty list, so the list must first be shown to hold
            // something.
            Assert.NotEmpty(drawn);
            Assert.All(drawn, size => Assert.Equal(20f, size));
        }

        [Fact]
        public void Waiting_for_the_frame_end_measures_the_texts_set_later_in_that_frame()
        {
            using var ui = new UiScene();
            Text first = Label(ui, "first", 800f);
            Text second = Label(ui, "second", 700f);
            first.Value = "ok";
            second.Value = "ok";

            var panel = new GameObject("Names panel");
            // The panel stays inactive until the opener's Update, so that the resizer has its flag
            // and groups set before it is enabled.
            panel.SetActive(false);
            TextResizer resizer = panel.AddComponent<TextResizer>();
            resizer._isWaitForFrameEnd = true;
            resizer._textObjectsGroups = new[] { new TextObjectsGroup { TextObjects = { first, second } } };
            var opener = new GameObject("Opener").AddComponent<OpenThenFill>();
            opener.Panel = panel;
            opener.Label = second;
            // The two characters of "ok" would allow 40. These 26 need 286 units at 20 and 300.3
            // at 21, so a result of 20 proves which text was measured.
            opener.LateText = "opponent has left continue";

            ui.Step();

            // Measured at the frame's end: the long text set in LateUpdate, not the "ok" of the moment of enabling.
            Assert.Equal(20f, first.FontSize);
            Assert.Equal(20f, second.FontSize);
            Assert.False(resizer.IsLanguageChanged);
        }

        /// <summary>Opens the panel in its Update and fills a label only later in the same frame.</summary>
        private sealed class OpenThenFill : Behaviour
        {
            public GameObject Panel;
            public Text Label;
            public string LateText;

            protected internal override void Update() => Panel.SetActive(true);

            protected internal override void LateUpdate() => Label.Value = LateText;
        }
    }
}
