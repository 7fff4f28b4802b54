CREATE TABLE IF NOT EXISTS comments (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  type INTEGER NOT NULL,
  parent_id INTEGER NOT NULL,
  user_id INTEGER NOT NULL REFERENCES users,
  text TEXT NOT NULL,
  created_at INTEGER NOT NULL
);

CREATE INDEX IF NOT EXISTS comments_by_parent ON comments (parent_id);

CREATE TABLE IF NOT EXISTS reports (
  comment_id INTEGER NOT NULL REFERENCES comments ON DELETE CASCADE,
  user_id INTEGER NOT NULL REFERENCES users,
  PRIMARY KEY (comment_id, user_id)
);

-- Threads in which a computer player is about to answer a person.
CREATE TABLE IF NOT EXISTS owed_answers (
  user_id INTEGER NOT NULL REFERENCES users,
  thread_id INTEGER NOT NULL,
  author_id INTEGER NOT NULL REFERENCES users,
  due_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, thread_id)
);
