using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.camera;

/// <summary>An offset zone: the torso entering it blends the camera's offset and size to new values over 2 s.</summary>
public class zoomovac_offsetu_skript : Component
{
    public float new_zoom = 5f;
    public Vector3 new_offset;
    public const float cas_prechodu = 2f;
    [NonSerialized] public Awesome2DCamera awe;

    protected override void Start() => awe = Camera.Main?.GetComponent<Awesome2DCamera>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != Cesty.hrdina.torso || awe == null || _game.failed_vybehlo) return;
        Tweens.To(awe, () => awe.offset, v => awe.offset = v, new_offset, cas_prechodu);
        var cam = awe.GetComponent<Camera>();
        if (cam != null) Tweens.To(cam, () => cam.OrthographicSize, v => cam.OrthographicSize = v, new_zoom, cas_prechodu);
    }
}
