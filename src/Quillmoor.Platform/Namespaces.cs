namespace Quillmoor.Platform { internal static class Empty; }
