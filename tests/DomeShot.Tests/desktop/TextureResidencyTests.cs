using DomeShot.Desktop.Rendering;

namespace DomeShot.Tests.Desktop
{
    /// <summary>Which groups of atlas pages are on the GPU as screens come and go, drawn frame by frame.</summary>
    public sealed class TextureResidencyTests
    {
        private sealed class Page : IResidentPage
        {
            public Page(string group, bool canRelease = true)
            {
                Group = group;
                CanRelease = canRelease;
            }

            public string Group { get; }
            public bool IsResident { get; private set; }
            public bool CanRelease { get; }
            public int Loads;
            public bool Broken;

            public bool Load()
            {
                if (IsResident) return true;
                if (Broken) return false;
                Loads++;
                IsResident = true;
                return true;
            }

            public void Release()
            {
                if (CanRelease) IsResident = false;
            }
        }

        private readonly TextureResidency residency = new();
        private int changes;

        public TextureResidencyTests() => residency.Changed = () => changes++;

        private Page[] Add(params Page[] pages)
        {
            foreach (Page p in pages) residency.Add(p);
            return pages;
        }

        /// <summary>Draws a frame in which the given pages' sprites are drawn.</summary>
        private void Frames(int count, params Page[] drawn)
        {
            for (int f = 0; f < count; f++)
            {
                foreach (Page p in drawn) Assert.True(residency.Use(p));
                residency.EndFrame();
            }
        }

        [Fact]
        public void A_group_comes_up_whole_when_first_drawn_and_leaves_once_no_screen_draws_it()
        {
            var ui = new Page(SpriteFamily.Ui);
            ui.Load(); // the UI goes up with the atlas
            Add(ui);
            Page[] play = Add(new Page(SpriteFamily.Play), new Page(SpriteFamily.Play));
            Page ground = Add(new Page("stadium/metro"))[0];

            Frames(10, ui);
            Assert.False(play[0].IsResident || play[1].IsResident || ground.IsResident);
            Assert.Equal(0, changes);

            // The match starts: its crowd and ground are drawn; the second page of the match comes with the first.
            // The host hears of it once the match has settled, not in the frame the match first shows.
            Frames(1, ui, play[0], ground);
            Assert.True(play[1].IsResident, "the rest of the match's group was not brought up with it");
            Frames(TextureResidency.SettleFrames - 1, ui, play[0], ground);
            Assert.Equal(0, changes);
            Frames(1, ui, play[0], ground);
            Assert.Equal(1, changes);

            // A whole match draws them every frame: nothing leaves or comes back mid-play.
            Frames(TextureResidency.IdleFrames * 5, ui, play[0], ground);
            Assert.Equal((1, 1, 1), (play[0].Loads, play[1].Loads, ground.Loads));
            Assert.Equal(1, changes);

            // Back at a screen that draws only the UI: the match's pages leave after a while, the UI stays.
            Frames(TextureResidency.IdleFrames - 1, ui);
            Assert.True(play[0].IsResident && ground.IsResident, "pages left before the idle time was over");
            Frames(1, ui);
            Assert.False(play[0].IsResident || play[1].IsResident || ground.IsResident);
            Assert.True(ui.IsResident);
            Frames(TextureResidency.SettleFrames, ui);
            Assert.Equal(2, changes);
            Frames(TextureResidency.IdleFrames * 2);
            Assert.True(ui.IsResident, "the UI left the GPU");

            // The next match loads them again.
            Frames(1, play[1]);
            Assert.Equal((2, 2), (play[0].Loads, play[1].Loads));
        }

        [Fact]
        public void A_page_that_cannot_be_read_again_stays_and_a_page_that_cannot_be_loaded_is_reported_missing()
        {
            Page kept = Add(new Page("char/rookie", canRelease: false))[0];
            Page broken = Add(new Page("char/frank") { Broken = true })[0];

            Frames(1, kept);
            Frames(TextureResidency.IdleFrames * 3);
            Assert.True(kept.IsResident);
            Assert.False(residency.Use(broken));
        }
    }
}
