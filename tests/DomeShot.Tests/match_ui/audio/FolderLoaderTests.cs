/*
 * Gives SOMusicHandler a temporary assets folder with small generated files and checks which clips
 * it loads and what it logs about the rest. The constructor lays out the folders, points
 * StreamingAssetsPath at them and creates the handler; xUnit builds a new instance for each case,
 * so cases do not share clips. Load only begins the work and host.Step carries it on, so clips are
 * read after several frames. The reasons for a refusal are read back from the log file.
 */
using DomeShot.Tests.Platform.Audio;
using match_ui.audio;
using platform.audio;
using platform.engine;

namespace DomeShot.Tests.MatchUi.Audio
{
    /// <summary>The folder loader over a temporary assets folder: what it loads plays; what it may not use is logged and skipped.</summary>
    public sealed class FolderLoaderTests : IDisposable
    {
        private readonly TestHost host = new();
        private readonly string assets;
        private readonly SOMusicHandler handler;

        public FolderLoaderTests()
        {
            assets = Path.Combine(host.DataFolder, "assets");
            host.Runtime.Application.StreamingAssetsPath = assets;
            Directory.CreateDirectory(Path.Combine(assets, "Music"));
            Directory.CreateDirectory(Path.Combine(host.DataFolder, "outside"));
            // This file and the next are good WAV data outside the assets folder, so a refusal can
            // come only from where they lie, not from their content.
            File.WriteAllBytes(Path.Combine(host.DataFolder, "outside", "x.wav"), Wav.Pcm(1, 16, new byte[1600]));
            File.WriteAllBytes(Path.Combine(host.DataFolder, "x.wav"), Wav.Pcm(1, 16, new byte[1600]));
            handler = new GameObject("music").AddComponent<SOMusicHandler>();
            host.Step();
        }

        public void Dispose() => host.Dispose();

        private string Log
        {
            get
            {
                // The file need not exist before something is logged; empty text then makes the
                // assertion fail plainly instead of throwing.
                string path = Path.Combine(host.DataFolder, core.logging.LogOutput.FileName);
                return File.Exists(path) ? File.ReadAllText(path) : "";
            }
        }

        private void Put(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(assets, "Music", name), bytes);

        [Fact]
        public void Good_files_load_one_per_frame_and_play_while_the_others_are_logged_and_skipped()
        {
            Put("a_kick.wav", Wav.Pcm(1, 16, new byte[16000])); // 1 s at 8 kHz
            Put("b_bad.wav", System.Text.Encoding.ASCII.GetBytes("this is no sound"));
            Put("c_float.wav", Wav.Pcm(1, 32, new byte[64], format: 3));
            // The content is WAV data, so it is the extension alone that gets this file skipped.
            // The upper-case .WAV below must still be accepted.
            Put("d_song.mp3", Wav.Pcm(1, 16, new byte[160]));
            Put("e_cheer.WAV", Wav.Pcm(2, 8, new byte[8000])); // 0.5 s stereo

            handler.Load("Music");
            // After two frames only one clip may be there, which shows that the folder is not
            // loaded in one go; the six further frames are for the other files.
            host.Step(2);
            Assert.Single(handler.Clips);
            host.Step(6);

            // A clip's id is the folder and the file name without its extension.
            Assert.Equal(new[] { "Music/a_kick", "Music/e_cheer" }, handler.Clips.Select(c => c.Id));
            // 16000 bytes of 16-bit mono are 8000 samples, 1 s at 8 kHz. 8000 bytes of 8-bit
            // stereo are 4000 sample pairs, 0.5 s.
            Assert.Equal(new[] { 1f, 0.5f }, handler.Clips.Select(c => c.Length));
            AudioHandle voice = platform.audio.Audio.Device.Play("Music/a_kick", 1f, 1f, 0f, false);
            Assert.True(platform.audio.Audio.Device.IsPlaying(voice));
            string log = Log;
            Assert.Contains("'b_bad.wav' was skipped: not a RIFF/WAVE file", log);
            Assert.Contains("'c_float.wav' was skipped: unsupported format 3", log);
            Assert.Contains("'d_song.mp3' is not a .wav file", log);
        }

        [Theory]
        [InlineData("..")]
        [InlineData("../outside")]
        [InlineData("Music/../../outside")]
        [InlineData("../x.wav")]
        [InlineData("ROOTED")]
        [InlineData("")]
        public void A_folder_outside_the_assets_is_refused_with_a_log_line(string directoryName)
        {
            // An absolute path is known only at run time and cannot stand in an attribute, so the
            // row carries this marker instead.
            if (directoryName == "ROOTED") directoryName = Path.Combine(host.DataFolder, "outside");
            // A refused folder gives null at once; the steps that follow show that no clip arrives
            // later either.
            Assert.Null(handler.Load(directoryName));
            host.Step(4);
            Assert.Empty(handler.Clips);
            // outside/x is the id x.wav would get if its folder were loaded, and length 0 shows
            // that the device has no such clip.
            Assert.Equal(0f, platform.audio.Audio.Device.ClipLength("outside/x"));
            Assert.Contains("is not a folder inside the game's assets", Log);
        }
    }
}
