using System.Security.Cryptography;
using Panko.Platform;

namespace Panko;

/// <summary>
/// A fingerprint of the simulation: every body of the active scene, in scene order, with the exact bits of its
/// position, angle, velocity and angular velocity. Two runs with the same hash ended in the same physical
/// state to the last bit, which is what ghost replays and routes rely on.
/// </summary>
public static class StateHash
{
    public static string Compute()
    {
        using var h = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var word = new byte[4];
        void Add(float f)
        {
            BitConverter.TryWriteBytes(word, BitConverter.SingleToInt32Bits(f));
            h.AppendData(word);
        }
        foreach (var rb in GameObject.FindObjectsOfType<Rigidbody>(includeInactive: true))
        {
            h.AppendData(System.Text.Encoding.UTF8.GetBytes(rb.GameObject.Name));
            var p = rb.Position;
            var v = rb.Velocity;
            Add(p.X); Add(p.Y); Add(rb.Angle);
            Add(v.X); Add(v.Y); Add(rb.AngularVelocity);
        }
        return Convert.ToHexStringLower(h.GetHashAndReset())[..16];
    }
}
