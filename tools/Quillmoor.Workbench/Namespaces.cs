namespace Quillmoor.Workbench { internal static class Empty; }
