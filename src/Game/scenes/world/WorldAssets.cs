using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>What every stage of one driving scene shares: materials, pictures, the sun and the fireworks.</summary>
/// <param name="Materials">The shared materials.</param>
/// <param name="Textures">The sprite pictures.</param>
/// <param name="Sun">The scene's directional light.</param>
/// <param name="Fireworks">The object tagged "Fireworks".</param>
public sealed record WorldAssets(WorldMaterials Materials, WorldTextures Textures, Light Sun, SceneObject Fireworks);
