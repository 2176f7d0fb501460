namespace Vexar.Assets;

/// <summary>Files sound effects by their recipes.</summary>
public static class SoundRegistration
{
    extension(AssetRegistrar assets)
    {
        public void Effect(string name, float peak, Func<SoundEffect, SoundEffect> write) =>
            assets.Sound(name, () => write(new() { Peak = peak }).ToClip(name));

        /// <summary>An effect with the echo of something magical.</summary>
        public void Echoing(string name, float peak, Func<SoundEffect, SoundEffect> write) =>
            assets.Sound(name, () => write(new() { Peak = peak, Echo = (0.11f, 0.32f) }).ToClip(name));

        public void Loop(string name, float peak, Func<SoundEffect, SoundEffect> write) =>
            assets.Sound(name, () => write(new() { Peak = peak }).ToLoop(name));

        /// <summary>A list with one take for each note, for sounds that are heard too often to be always the same.</summary>
        public void Takes(string name, float peak, string notes, Func<SoundEffect, string, SoundEffect> write)
        {
            foreach (var (index, note) in Pattern.Words(notes).Index())
                assets.Effect(index == 0 ? name : $"{name}_{index}", peak, s => write(s, note));
        }
    }
}
