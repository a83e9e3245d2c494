using System.Collections;
using Panko.Platform;

namespace Panko.game;

/// <summary>A frame-rate label for debugging, switched on and off from the options.</summary>
public class HUDFPS : Component
{
    public static bool zapnute;          // the switch holds across scenes
    public float frequency = 0.5f;       // s of game time between readings
    [NonSerialized] public float accum;
    [NonSerialized] public int frames;
    [NonSerialized] public string sFPS = "";
    [NonSerialized] Label label;

    protected override void Start()
    {
        label = GetComponent<Label>();
        StartCoroutine(FPS());
        ukaz_hudfps(zapnute);
    }

    protected override void Update()
    {
        if (Time.DeltaTime <= 0) return;
        frames += 1;
        accum += Time.TimeScale / Time.DeltaTime;
    }

    IEnumerator FPS()
    {
        while (true)
        {
            if (frames > 0) sFPS = ((int)(accum / frames)).ToString();
            if (label != null) label.Text = sFPS + " FPS";
            accum = 0;
            frames = 0;
            yield return new WaitForSeconds(frequency);
        }
    }

    public void ukaz_hudfps(bool val)
    {
        zapnute = val;
        if (label != null) label.Enabled = val;
    }
}

/// <summary>The options' switch of the frame-rate label.</summary>
public class fps_prepinac : Component
{
    public void prepni() => GameObject.FindObjectOfType<HUDFPS>()?.ukaz_hudfps(!HUDFPS.zapnute);
}
