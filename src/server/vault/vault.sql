CREATE TABLE IF NOT EXISTS feats (
  user_id INTEGER NOT NULL REFERENCES users,
  collection_id INTEGER NOT NULL,
  issue_number INTEGER NOT NULL,
  badge_list TEXT NOT NULL,
  created_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, collection_id)
);
