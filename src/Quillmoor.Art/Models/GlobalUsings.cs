global using static Quillmoor.Art.Paints;
global using static Quillmoor.Engine.Motions;
