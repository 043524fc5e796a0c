using Orvo.Framework.Spawning;

namespace ORVO.Velmora.Game.UI;

/// <summary>Bursts confetti in stages from pools of pieces, so no piece is made while it plays.</summary>
public class ConfettiSpawner : StagingSpawner<ConfettiPiece>;
