using DomeShot.Art;

namespace DomeShot.Desktop.Audio
{
    /// <summary>
    /// Plays registered clips. A handle names one playing voice; 0 means nothing was started. Volume is 0..1,
    /// pitch a speed factor (1 = as recorded, 2 = an octave up), pan -1 (left) .. 1 (right).
    /// </summary>
    public interface IAudioOutput : IDisposable
    {
        void Register(SoundClip clip);
        int Play(string clipId, float volume, float pitch, float pan, bool loop);
        void Stop(int handle);
        void SetVolume(int handle, float volume);
        bool IsPlaying(int handle);

        /// <summary>Frees the voices that have finished; call once a frame.</summary>
        void Update();
    }
}
