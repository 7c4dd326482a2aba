namespace Game.Editor;

/// <summary>A rule the hotel being built breaks, in the loader's own words, on the piece it concerns (none for the hotel as a whole).</summary>
public sealed record DraftProblem(PieceRef? Piece, string Message);
