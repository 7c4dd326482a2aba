namespace HotelGame.Desktop.Render;

/// <summary>Static shapes merged into one mesh (split again where 16-bit indices run out), by index into the scene's shapes.</summary>
public sealed record StaticGroup(int Texture, bool CutAway, List<int> Members);
