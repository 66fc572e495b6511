namespace Quillmoor.Engine { internal static class Empty; }
