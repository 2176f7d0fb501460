namespace Vexar.Engine;

/// <summary>
/// One run of a clip through the <see cref="SoundStream"/>. A voice steers it from the main thread with single-word
/// writes; only the device's thread moves its cursor.
/// </summary>
internal sealed class Playback(AudioClip clip)
{
    // Gains glide, over 10 ms at full scale, so that no change of volume clicks.
    private const float GainStep = 100f / AudioClip.SampleRate;

    private readonly Task<short[]> _samples = clip.RenderAsync();
    private int _cursor;
    private bool _hasBegun;
    private float _left;
    private float _right;

    public volatile float LeftGain;
    public volatile float RightGain;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    /// <summary>Adds the next stretch to a stereo buffer. False once there is nothing more to come.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!_samples.IsCompletedSuccessfully)
            return !IsStopped && !_samples.IsCompleted;

        var isHalted = IsPaused || IsStopped;
        var (left, right) = isHalted ? (0f, 0f) : (LeftGain, RightGain);
        if (!_hasBegun)
            (_left, _right, _hasBegun) = (left, right, true);

        var samples = _samples.Result;
        var channels = clip.Channels;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            if (isHalted && _left == 0f && _right == 0f)
                return !IsStopped;
            if (_cursor == samples.Length)
            {
                if (!Loops)
                    return false;
                _cursor = 0;
            }
            _left = Maths.Approach(_left, left, GainStep);
            _right = Maths.Approach(_right, right, GainStep);
            output[i] += samples[_cursor] * _left / short.MaxValue;
            output[i + 1] += samples[_cursor + channels - 1] * _right / short.MaxValue;
            _cursor += channels;
        }
        return true;
    }
}
