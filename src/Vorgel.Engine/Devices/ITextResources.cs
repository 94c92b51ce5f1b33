namespace Vorgel.Engine.Devices;

public interface ITextResources
{
    /// <summary>The text at <paramref name="path"/>, or null when there is none.</summary>
    string? Load(string path);
}
