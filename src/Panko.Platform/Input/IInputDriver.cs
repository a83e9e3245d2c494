namespace Panko.Platform;

/// <summary>Produces input the way a player would: called at the start of every frame with the frame's raw input to add to.</summary>
public interface IInputDriver
{
    void Drive(RawInput raw);
}
