namespace Engine;

/// <summary>
/// The camera behind a list of draw commands while it sweeps: its world to target matrix (each command's matrix is
/// that times the quad's own place in the world), the world box of the sweep, and how many times finer than now the
/// view's picture gets on the way.
/// </summary>
public readonly record struct SweptView(Matrix2D worldToTarget, Rect area, float finest);
