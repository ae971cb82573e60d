/*
 * Plays cutscenes through the real dialog by advancing a host clock and checks what it shows, when
 * it calls back and what it records. A test installs a scene with UseScene, opens the dialog with
 * Open, then moves time with scene.Seconds or scene.Step and reads the state back. The constructor
 * must run first, because it registers the fresh CutsceneData and the dialog that the tests go on
 * to use. The callback counter, the banner event list and the record are the shared evidence, and
 * they belong to one test since xUnit builds a new instance of the class for each case.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Ui;
using platform.localization;
using platform.ui;
using tower.cutscenes;
using ui.dialogs;

namespace DomeShot.Tests.Tower.Cutscenes
{
    /// <summary>The story player driven frame by frame on the host clock: entrances, lines, taps, the back key and the skip-all button.</summary>
    public sealed class CutsceneDialogTests : IDisposable
    {
        // The pause before the characters enter and the three entrance steps.
        private const float StartTime = CutsceneController.AWAIT_SCENE + 3 * CutsceneController.SHOW_CHARACTER_ON_START_DELAY;
        private static readonly CutsceneKey Key = new(CutscenePlace.City, 3);

        /// <summary>
        /// Owns the host clock and the dialog manager that the tests drive; Dispose tears it down
        /// after each test.
        /// </summary>
        private readonly DialogScene scene = new();
        private readonly CutsceneData record = new();
        private readonly List<string> events = new();
        /// <summary>
        /// Counts runs of the callback handed to the dialog, so a scene that ended twice would show
        /// as 2 where a test expects 1.
        /// </summary>
        private int callbacks;

        public CutsceneDialogTests()
        {
            // Puts the record in its starting state before it is registered, so a scene counts as
            // seen only once the test itself has played it.
            record.InitializeDefaultData(null);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(CutsceneData)] = record });
            SystemBackButton.EnableButton();
            CutsceneDialog.Register();
            // Logs each banner event with its value, for example "banner True", so a test can
            // compare both the number and the order of events.
            EventManager<bool>.AddListener(AdsEvents.CHANGE_BANNER_CANVAS_LAYER, b => events.Add("banner " + b));
        }

        public void Dispose() => scene.Dispose();

        private static CutsceneLineData Line(LineSide side, CharacterNames name, string key) =>
            new() { Side = side, Name = name, TextKey = key };

        /// <summary>
        /// Places the scene at the exact index the key names by filling the earlier positions with
        /// empty scenes. For the key City 3, positions 0 to 2 are empty and the given scene is at
        /// 3, which makes a list of four. Call it before Open, as the dialog looks its scene up in
        /// the distributor installed here.
        /// </summary>
        private static void UseScene(CutsceneSimple simple, CutsceneKey key)
        {
            var holder = new CutscenePlaceHolder { _place = key.Place };
            for (int i = 0; i < key.CutsceneIndex; i++) holder._scenes.Add(new CutsceneSimple());
            holder._scenes.Add(simple);
            CutsceneDataDistributor.Use(new CutsceneDataDistributor { _placeHolders = { holder } });
        }

        /// <summary>
        /// Starts with Rookie on the left and Tornado on the right. Lines by these two on their own
        /// sides need no further entrance, while any other speaker has to slide in first.
        /// </summary>
        private static CutsceneSimple Scene(params CutsceneLineData[] lines)
        {
            var s = new CutsceneSimple
            {
                CharactersOnStartLeft = { new CutsceneCharacter { Name = CharacterNames.Rookie } },
                CharactersOnStartRight = { new CutsceneCharacter { Name = CharacterNames.Tornado } },
            };
            s.LineDatas.AddRange(lines);
            return s;
        }

        /// <summary>
        /// Counts the callback before it runs the extra action, so code in that action already sees
        /// the raised count.
        /// </summary>
        private CutsceneDialog Open(CutsceneKey key, Action extra = null) =>
            scene.Manager.ShowDialogImmediately<CutsceneDialog>(false, (Action)(() => { callbacks++; extra?.Invoke(); }), key);

        /// <summary>
        /// Gives null both when the manager has no such dialog and when the dialog is in a state
        /// other than Showing or Open. Assert.Null(Shown) therefore means "no longer on screen",
        /// not "destroyed".
        /// </summary>
        private CutsceneDialog Shown => scene.Manager.GetDialog(nameof(CutsceneDialog)) is CutsceneDialog { State: DialogState.Showing or DialogState.Open } d ? d : null;

        /// <summary>
        /// Reads the whole line, not the words revealed so far, so checks do not depend on how far
        /// the reveal has come. The value carries the "Cutscenes/" prefix although Line is given
        /// the bare key.
        /// </summary>
        private static string LineText(CutsceneDialog d) => d.GetComponent<CutsceneTextManager>()._defaultLine;

        /// <summary>
        /// Taps the controller's button for one line, which is separate from the dialog's own
        /// button that skips the whole scene.
        /// </summary>
        private void TapLine(CutsceneDialog d) => scene.Tap((RectTransform)d._cutsceneController._skipButton.Transform);

        [Fact]
        public void A_scene_without_lines_ends_after_the_pause_and_the_entrances_calling_back_recording_and_hiding()
        {
            UseScene(Scene(), Key);
            Open(Key);
            scene.Seconds(StartTime - 0.1f);
            Assert.Equal(0, callbacks);
            Assert.NotNull(Shown);

            // The clock goes from 0.1 s before StartTime to 0.1 s after it, so the callback must
            // fall inside this 0.2 s window.
            scene.Seconds(0.2f);
            Assert.Equal(1, callbacks);
            Assert.True(record.IsCutsceneShowed(Key));
            // Hiding takes some time after the callback, so the dialog is checked only after a
            // further half second.
            scene.Seconds(0.5f);
            Assert.Null(Shown);
        }

        [Fact]
        public void An_untouched_line_lasts_seven_seconds_and_a_tap_ends_the_next_at_once()
        {
            UseScene(Scene(Line(LineSide.Right, CharacterNames.Tornado, "T.1"), Line(LineSide.Left, CharacterNames.Rookie, "T.2")), Key);
            CutsceneDialog d = Open(Key);
            scene.Seconds(StartTime + 0.1f);
            Assert.Equal("Cutscenes/T.1", LineText(d));

            // The first line is already about 0.1 s old, so this leaves it about 0.2 s to run. The
            // 0.4 s step after it crosses the end and lands about 0.2 s into the second line.
            scene.Seconds(CutsceneController.DELAY_FOR_NEXT_STEP - 0.3f);
            Assert.Equal("Cutscenes/T.1", LineText(d));
            scene.Seconds(0.4f);
            Assert.Equal("Cutscenes/T.2", LineText(d));

            TapLine(d);
            // Two frames are far less than the line's own delay, so only the tap can have ended
            // the scene.
            scene.Step(2);
            Assert.Equal(1, callbacks);
        }

        [Theory]
        [InlineData(CharacterNames.Sofi, StorySoundEvents.STORY_SOPHIE_VOICE)]
        [InlineData(CharacterNames.Bruno, StorySoundEvents.STORY_BRUNO_VOICE)]
        [InlineData(CharacterNames.Tornado, StorySoundEvents.STORY_MAN_VOICE)]
        public void Each_line_is_voiced_by_its_speakers_story_voice_as_it_shows(CharacterNames speaker, string voice)
        {
            var rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            var heard = new List<string>();
            // Listens to all five voices, not just the expected one, so a wrong or additional
            // voice would appear in the list and break the comparison.
            foreach (string v in new[] { StorySoundEvents.STORY_SOPHIE_VOICE, StorySoundEvents.STORY_BRUNO_VOICE, StorySoundEvents.STORY_MAN_VOICE,
                         StorySoundEvents.STORY_LEON_VOICE, StorySoundEvents.STORY_CRAZY_VOICE })
                EventManager.AddListener(v, () => heard.Add(v));
            UseScene(Scene(Line(LineSide.Right, speaker, "V.1"), Line(LineSide.Left, CharacterNames.Rookie, "V.2")), Key);
            Open(Key);
            scene.Seconds(StartTime - 0.1f);
            Assert.Empty(heard);
            scene.Seconds(0.2f);
            Assert.Equal(new[] { voice }, heard);
            // Goes about 1.1 s into the second line. Rookie speaks it with the man's voice, so for
            // Tornado the expected list holds the same voice twice, which proves that the second
            // line triggers it again.
            scene.Seconds(CutsceneController.DELAY_FOR_NEXT_STEP + 1f);
            Assert.Equal(new[] { voice, StorySoundEvents.STORY_MAN_VOICE }, heard);
        }

        [Fact]
        public void The_back_key_skips_one_line_per_press_and_is_armed_again_for_the_next()
        {
            UseScene(Scene(Line(LineSide.Right, CharacterNames.Tornado, "B.1"), Line(LineSide.Left, CharacterNames.Rookie, "B.2"),
                Line(LineSide.Right, CharacterNames.Tornado, "B.3")), Key);
            CutsceneDialog d = Open(Key);
            scene.Seconds(StartTime + 0.1f);

            // Each press is followed by two frames, in which the line changes and the key is armed
            // again. With three lines, two presses leave the last one showing, so the callback
            // count must still be 0.
            scene.PressBack();
            scene.Step(2);
            Assert.Equal("Cutscenes/B.2", LineText(d));
            scene.PressBack();
            scene.Step(2);
            Assert.Equal("Cutscenes/B.3", LineText(d));
            Assert.Equal(0, callbacks);
        }

        [Fact]
        public void A_speaker_new_to_its_side_slides_into_the_next_slot_and_its_line_cannot_be_skipped_until_it_stands()
        {
            // Bro is not among the starting characters, so his line makes him enter on the right,
            // where Tornado already holds slot 0 and Bro gets slot 1.
            UseScene(Scene(Line(LineSide.Right, CharacterNames.Bro, "E.1"), Line(LineSide.Left, CharacterNames.Rookie, "E.2")), Key);
            CutsceneDialog d = Open(Key);
            scene.Seconds(StartTime + 0.05f);
            CutsceneController c = d._cutsceneController;
            Assert.Equal(new[] { CharacterNames.Tornado, CharacterNames.Bro }, c._skeletonCutsceneDataRight.Select(s => s.Name));
            Assert.Same(c._skeletonManager.GetRightSkeleton(1), c._skeletonCutsceneDataRight[1].SkeletonGraphic);

            // Bro is still sliding in, so this tap must be ignored. The same tap works further
            // down, once the entrance has run its full duration and he is the active character.
            TapLine(d);
            scene.Step(2);
            Assert.Equal("Cutscenes/E.1", LineText(d));

            scene.Seconds(c._animationManager._showCharacterDuration + 0.1f);
            Assert.Same(c._skeletonCutsceneDataRight[1].SkeletonGraphic, c._animationManager._activeCharacter);
            TapLine(d);
            scene.Step(2);
            Assert.Equal("Cutscenes/E.2", LineText(d));
        }

        [Fact]
        public void Only_a_scene_seen_before_offers_skip_all_which_calls_back_and_hides_without_recording_again()
        {
            UseScene(Scene(Line(LineSide.Left, CharacterNames.Rookie, "S.1")), Key);
            CutsceneDialog first = Open(Key);
            scene.Step(2);
            Assert.False(first.IsSkipAllShown);
            // Covers the pause, the entrances and the full delay of the single line, with 0.2 s to
            // spare, so the first showing ends untouched and is recorded.
            scene.Seconds(StartTime + CutsceneController.DELAY_FOR_NEXT_STEP + 0.2f);
            Assert.Equal(1, callbacks);
            scene.Seconds(0.5f);
            // Taken after the first showing and compared after the second, so that a repeated
            // recording would show up as a changed total.
            int recorded = record.GetIntData(TutorialType.TotalProgress);

            CutsceneDialog again = Open(Key);
            scene.Seconds(0.3f);
            Assert.True(again.IsSkipAllShown);
            scene.Tap((RectTransform)again._skipCutsceneButton.Transform);
            Assert.Equal(2, callbacks);
            scene.Seconds(0.5f);
            Assert.Null(Shown);
            Assert.Equal(recorded, record.GetIntData(TutorialType.TotalProgress));
        }

        [Fact]
        public void Opened_with_only_a_callback_the_dialog_plays_its_previous_scene_again()
        {
            UseScene(Scene(Line(LineSide.Left, CharacterNames.Rookie, "R.1"), Line(LineSide.Left, CharacterNames.Rookie, "R.2")), Key);
            CutsceneDialog first = Open(Key);
            scene.Seconds(StartTime + 0.05f);
            // The first tap ends R.1 and the second ends R.2, which finishes the scene without
            // waiting out the delays.
            TapLine(first);
            scene.Step(2);
            TapLine(first);
            scene.Seconds(0.5f);
            Assert.Equal(1, callbacks);

            // Passes no key, so the controller can only report Key if it has kept it from the
            // earlier showing. Skip-all is offered because that showing was recorded.
            CutsceneDialog again = scene.Manager.ShowDialogImmediately<CutsceneDialog>(false, (Action)(() => callbacks++));
            scene.Step(2);
            Assert.Equal(Key, again._cutsceneController.CurrentKey);
            Assert.True(again.IsSkipAllShown);
        }

        [Fact]
        public void The_callback_runs_before_the_scene_is_recorded_and_before_the_dialog_hides()
        {
            UseScene(Scene(), Key);
            // Both flags start as true, the failing value, so the test also fails if the callback
            // never runs and leaves them untouched.
            bool recordedFirst = true, hiddenFirst = true;
            Open(Key, () =>
            {
                recordedFirst = record.IsCutsceneShowed(Key);
                hiddenFirst = Shown == null;
            });
            scene.Seconds(StartTime + 0.2f);
            Assert.Equal(1, callbacks);
            Assert.False(recordedFirst);
            Assert.False(hiddenFirst);
        }

        [Fact]
        public void A_key_without_a_scene_calls_back_at_once_and_records_nothing()
        {
            UseScene(Scene(), Key);
            // UseScene fills positions 0 to 3 only, so index 40 lies beyond the list although the
            // place itself exists.
            var missing = new CutsceneKey(CutscenePlace.City, 40);
            Open(missing);
            scene.Step(2);
            Assert.Equal(1, callbacks);
            Assert.False(record.IsCutsceneShowed(missing));
            Assert.Equal(0, record.GetIntData(TutorialType.TotalProgress));
        }

        [Fact]
        public void Outside_a_tower_match_opening_says_nothing_to_the_banner_and_closing_puts_it_back_on_top()
        {
            UseScene(Scene(), Key);
            Open(Key);
            scene.Step(2);
            Assert.Empty(events);
            // Runs past the end of the scene and its hiding. The exact comparison that follows
            // requires one banner event, carrying true.
            scene.Seconds(StartTime + 1f);
            Assert.Equal(new[] { "banner True" }, events);
        }

        [Fact]
        public void A_tap_while_the_characters_still_enter_ends_the_first_line_in_its_first_frame()
        {
            UseScene(Scene(Line(LineSide.Right, CharacterNames.Tornado, "P.1"), Line(LineSide.Left, CharacterNames.Rookie, "P.2")), Key);
            CutsceneDialog d = Open(Key);
            // Lands in the entrances, before any line is up, so the tap has no line to end yet and
            // must be remembered.
            scene.Seconds(CutsceneController.AWAIT_SCENE + 0.1f);
            TapLine(d);
            // Long enough for the remaining entrances but much shorter than a line's delay. P.2
            // can be showing by now only if the early tap cut P.1 short.
            scene.Seconds(0.6f);
            Assert.Equal("Cutscenes/P.2", LineText(d));
        }

        /// <summary>
        /// The invisible tag goes in front of the first hidden word and is left out when all the
        /// words are shown. In "a  b" the double space yields an empty middle word, so with one
        /// word shown the tag is followed directly by the space before "b", and the spacing of the
        /// line is kept.
        /// </summary>
        [Theory]
        [InlineData("one", 1, "one")]
        [InlineData("one two three", 1, "one <alpha=#00>two three")]
        [InlineData("one two three", 2, "one two <alpha=#00>three")]
        [InlineData("one two three", 3, "one two three")]
        [InlineData("a  b", 1, "a <alpha=#00> b")]
        public void Words_are_revealed_in_place_with_the_rest_of_the_line_kept_invisible(string line, int shown, string expected) =>
            Assert.Equal(expected, CutsceneTextManager.Revealed(line.Split(CutsceneTextManager.SPACE_SEPARATOR), shown));

        [Fact]
        public void Words_appear_one_per_step_on_the_line_panel()
        {
            UseScene(Scene(Line(LineSide.Left, CharacterNames.Rookie, "W.1")), Key);
            // Gives the key a real text of three words before the dialog opens, so the reveal has
            // words to step through.
            Localization.Tables.SetTerm(Localization.CurrentLanguage, "Cutscenes/W.1", "kick it high");
            CutsceneDialog d = Open(Key);
            scene.Seconds(StartTime + 0.02f);
            CutsceneTextManager text = d.GetComponent<CutsceneTextManager>();
            Assert.Equal("kick <alpha=#00>it high", text._textField.Value);
            // One word is already visible, so two delays bring in the other two; the extra 0.05 s
            // keeps the check off the exact boundary.
            scene.Seconds(text._delayBetweenWords * 2 + 0.05f);
            Assert.Equal("kick it high", text._textField.Value);
        }
    }
}
