namespace Parvane.Engine.Devices;

/// <summary>What has been drawn since the frame's rendering began.</summary>
public record struct FrameStatistics(int Draws, int Triangles);
