using Panko.Platform;

namespace Panko.game;

/// <summary>The sound player: each sound is a child object named after its clip, carrying an audio source.</summary>
public class PlaySound : Component
{
    AudioSource zdroj(string meno)
    {
        var t = Transform.Find(meno);
        if (t == null)
        {
            Log.Error($"zvuk '{meno}' nie je v '{GameObject.Path}'");
            return null;
        }
        return t.GameObject.GetComponent<AudioSource>();
    }

    /// <summary>Starts the sound from the beginning (music and loops).</summary>
    public void zahraj(string meno) => zdroj(meno)?.Play();

    public void zastav(string meno) => zdroj(meno)?.Stop();

    /// <summary>Plays the clip once, overlapping whatever the source already plays.</summary>
    public void zahraj_shot(string meno)
    {
        var z = zdroj(meno);
        if (z != null) z.PlayOneShot(z.Clip, 1f);
    }

    /// <summary>Stops the source, then plays its clip once.</summary>
    public void zahraj_shot_nanovo(string meno)
    {
        var z = zdroj(meno);
        if (z == null) return;
        z.Stop();
        z.PlayOneShot(z.Clip, 1f);
    }

    public void hlasitost(string meno, float hlasitost)
    {
        var z = zdroj(meno);
        if (z != null) z.Volume = hlasitost;
    }

    public bool is_playing(string meno) => zdroj(meno)?.IsPlaying ?? false;

    public bool existuje(string meno) => Transform.Find(meno) != null;
}
