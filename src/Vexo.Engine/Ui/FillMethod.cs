namespace Vexo.Engine.Ui;

/// <summary>How a filled image reveals its sprite: a bar across or up, or a sweep round a corner, an edge's middle
/// or the centre.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}

/// <summary>Where a horizontal fill starts.</summary>
public enum OriginHorizontal
{
    Left = 0,
    Right = 1,
}

/// <summary>Where a vertical fill starts.</summary>
public enum OriginVertical
{
    Bottom = 0,
    Top = 1,
}

/// <summary>The corner a quarter sweep turns round.</summary>
public enum Origin90
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}

/// <summary>The edge whose middle a half sweep turns round.</summary>
public enum Origin180
{
    Bottom = 0,
    Left = 1,
    Top = 2,
    Right = 3,
}

/// <summary>The edge toward which a full sweep starts from the centre.</summary>
public enum Origin360
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
