using Turnkey.Engine.Rendering;

namespace Gantrel.DevPanel.Other;

/// <summary>How a chart draws: point and line colours, line width and point radius as shares of the height, edge softness.</summary>
public readonly record struct ChartStyle(Color32 PointColor, Color32 LineColor, float LineWidth, float PointRadius, float Smoothness);
